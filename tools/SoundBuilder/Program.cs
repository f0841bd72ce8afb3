using System;
using System.Collections.Generic;
using System.IO;

namespace SoundBuilder
{
    /// <summary>Renders every clip source under Assets/Content/Sources/Audio into Assets/Content/Audio.</summary>
    public static class Program
    {
        public static int Main(string[] args)
        {
            string? root = FindRoot(args.Length > 0 ? args[0] : Directory.GetCurrentDirectory());
            if (root == null)
            {
                Console.Error.WriteLine("error: run from inside the repository (BlastGrid.slnx not found)");
                return 2;
            }
            string sources = Path.Combine(root, "Assets", "Content", "Sources", "Audio");
            string output = Path.Combine(root, "Assets", "Content", "Audio");
            Directory.CreateDirectory(output);

            var errors = new List<string>();
            var expected = new HashSet<string>(ClipCatalog.SOUNDS);
            expected.UnionWith(ClipCatalog.MUSIC);
            var found = new HashSet<string>();
            foreach (string file in Directory.GetFiles(sources, "*.txt"))
            {
                string name = Path.GetFileNameWithoutExtension(file);
                if (!expected.Contains(name))
                {
                    errors.Add($"{file}: not a clip of the audio table");
                    continue;
                }
                found.Add(name);
            }
            foreach (string name in expected)
            {
                if (!found.Contains(name))
                {
                    errors.Add($"{Path.Combine(sources, name + ".txt")}: source missing");
                }
            }

            long total = 0;
            var names = new List<string>(ClipCatalog.SOUNDS);
            names.AddRange(ClipCatalog.MUSIC);
            foreach (string name in names)
            {
                if (!found.Contains(name))
                {
                    continue;
                }
                string file = Path.Combine(sources, name + ".txt");
                try
                {
                    ClipSource clip = SourceParser.ParseFile(file);
                    bool music = Array.IndexOf(ClipCatalog.MUSIC, name) >= 0;
                    if (music != (clip.Kind == ClipKind.Music))
                    {
                        throw new SourceException(file, 0, music ? "bgm clips must be 'kind music'" : "sfx clips must be 'kind sfx'");
                    }
                    short[] samples = Renderer.Render(clip);
                    string? fault = ClipCheck.Check(clip.Kind, samples, Synth.SAMPLE_RATE);
                    if (fault != null)
                    {
                        throw new SourceException(file, 0, fault);
                    }
                    // Music loops run a minute or more: stored as IMA ADPCM, a quarter of the size of PCM.
                    byte[] wav = music ? ImaAdpcmWriter.Encode(samples, Synth.SAMPLE_RATE) :
                        WavWriter.Encode(samples, Synth.SAMPLE_RATE);
                    File.WriteAllBytes(Path.Combine(output, name + ".wav"), wav);
                    total += wav.Length;
                    Console.WriteLine($"{name,-28} {(double)samples.Length / Synth.SAMPLE_RATE,6:0.00} s  peak {ClipCheck.PeakDb(samples),5:0.0} dBFS  {wav.Length / 1024,5} KiB");
                }
                catch (SourceException e)
                {
                    errors.Add(e.Message);
                }
            }
            if (total > ClipCheck.MAX_TOTAL_BYTES)
            {
                errors.Add($"audio totals {total / 1024} KiB, above {ClipCheck.MAX_TOTAL_BYTES / 1024} KiB");
            }
            Console.WriteLine($"total {total / 1024} KiB");
            foreach (string error in errors)
            {
                Console.Error.WriteLine("error: " + error);
            }
            return errors.Count == 0 ? 0 : 1;
        }

        private static string? FindRoot(string start)
        {
            DirectoryInfo? dir = new DirectoryInfo(Path.GetFullPath(start));
            while (dir != null)
            {
                if (File.Exists(Path.Combine(dir.FullName, "BlastGrid.slnx")))
                {
                    return dir.FullName;
                }
                dir = dir.Parent;
            }
            return null;
        }
    }
}
