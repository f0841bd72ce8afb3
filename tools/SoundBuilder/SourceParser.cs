using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace SoundBuilder
{
    /// <summary>Reads the tracker-style text sources of clips (format in Sources/Audio/README.md).</summary>
    public static class SourceParser
    {
        private sealed class Hit
        {
            public Instrument Instrument = null!;
            public float Midi;
        }

        private sealed class Pattern
        {
            public readonly Dictionary<string, List<string>> Tracks = new Dictionary<string, List<string>>();
            public readonly List<string> Order = new List<string>();
            public int Line;
        }

        public static ClipSource ParseFile(string path)
        {
            return Parse(Path.GetFileNameWithoutExtension(path), path, File.ReadAllLines(path));
        }

        public static ClipSource Parse(string name, string file, string[] lines)
        {
            var clip = new ClipSource { Name = name, File = file };
            var instruments = new Dictionary<string, Instrument>();
            var arps = new Dictionary<string, int[]>();
            var hits = new Dictionary<string, Hit>();
            var patterns = new Dictionary<string, Pattern>();
            var song = new List<string>();
            Pattern? current = null;
            double tempo = 0;
            int stepsPerBeat = 0;
            bool kindSet = false;
            int songLine = 0;

            for (int i = 0; i < lines.Length; i++)
            {
                int lineNo = i + 1;
                string text = lines[i];
                int hash = CommentStart(text);
                if (hash >= 0)
                {
                    text = text.Substring(0, hash);
                }
                text = text.Trim();
                if (text.Length == 0)
                {
                    continue;
                }
                int colon = text.IndexOf(':');
                if (colon > 0 && current != null && text.Substring(0, colon).Trim().IndexOf(' ') < 0)
                {
                    string track = text.Substring(0, colon).Trim();
                    if (!current.Tracks.TryGetValue(track, out List<string>? tokens))
                    {
                        tokens = new List<string>();
                        current.Tracks[track] = tokens;
                        current.Order.Add(track);
                    }
                    foreach (string token in Split(text.Substring(colon + 1)))
                    {
                        if (token != "|")
                        {
                            tokens.Add(token);
                        }
                    }
                    continue;
                }
                string[] words = Split(text);
                switch (words[0])
                {
                    case "kind":
                        Expect(words, 2, file, lineNo);
                        clip.Kind = words[1] switch
                        {
                            "music" => ClipKind.Music,
                            "sfx" => ClipKind.Sfx,
                            _ => throw new SourceException(file, lineNo, $"unknown kind '{words[1]}' (music or sfx)"),
                        };
                        kindSet = true;
                        break;
                    case "tempo":
                        Expect(words, 2, file, lineNo);
                        tempo = Number(words[1], file, lineNo);
                        break;
                    case "steps":
                        Expect(words, 2, file, lineNo);
                        stepsPerBeat = (int)Number(words[1], file, lineNo);
                        break;
                    case "step":
                        Expect(words, 2, file, lineNo);
                        clip.StepSeconds = Number(words[1], file, lineNo);
                        break;
                    case "peak":
                        Expect(words, 2, file, lineNo);
                        clip.PeakDb = (float)Number(words[1], file, lineNo);
                        break;
                    case "instrument":
                        Instrument instrument = ParseInstrument(words, file, lineNo);
                        instruments[instrument.Name] = instrument;
                        break;
                    case "arp":
                        if (words.Length < 3)
                        {
                            throw new SourceException(file, lineNo, "arp needs a name and at least one offset");
                        }
                        var offsets = new int[words.Length - 2];
                        for (int k = 0; k < offsets.Length; k++)
                        {
                            offsets[k] = (int)Number(words[k + 2], file, lineNo);
                        }
                        arps[words[1]] = offsets;
                        break;
                    case "hit":
                        Expect(words, 4, file, lineNo);
                        if (!instruments.TryGetValue(words[2], out Instrument? hitInstrument))
                        {
                            throw new SourceException(file, lineNo, $"unknown instrument '{words[2]}'");
                        }
                        hits[words[1]] = new Hit { Instrument = hitInstrument, Midi = NoteNumber(words[3], file, lineNo) };
                        break;
                    case "pattern":
                        Expect(words, 2, file, lineNo);
                        current = new Pattern { Line = lineNo };
                        patterns[words[1]] = current;
                        break;
                    case "song":
                        current = null;
                        songLine = lineNo;
                        for (int k = 1; k < words.Length; k++)
                        {
                            song.Add(words[k]);
                        }
                        break;
                    default:
                        throw new SourceException(file, lineNo, $"unknown directive '{words[0]}'");
                }
            }

            if (!kindSet)
            {
                throw new SourceException(file, 0, "missing 'kind music' or 'kind sfx'");
            }
            if (clip.StepSeconds <= 0)
            {
                if (tempo <= 0 || stepsPerBeat <= 0)
                {
                    throw new SourceException(file, 0, "missing 'step <seconds>' or 'tempo' with 'steps'");
                }
                clip.StepSeconds = 60.0 / (tempo * stepsPerBeat);
            }
            if (song.Count == 0)
            {
                throw new SourceException(file, 0, "missing 'song' line");
            }

            // Flatten the song into one token stream per track; a pattern without a track rests there.
            var streams = new Dictionary<string, List<string>>();
            var trackOrder = new List<string>();
            foreach (Pattern pattern in patterns.Values)
            {
                foreach (string track in pattern.Order)
                {
                    if (!streams.ContainsKey(track))
                    {
                        streams[track] = new List<string>();
                        trackOrder.Add(track);
                    }
                }
            }
            int total = 0;
            foreach (string patternName in song)
            {
                if (!patterns.TryGetValue(patternName, out Pattern? pattern))
                {
                    throw new SourceException(file, songLine, $"unknown pattern '{patternName}'");
                }
                int length = -1;
                foreach (string track in pattern.Order)
                {
                    int count = pattern.Tracks[track].Count;
                    if (length >= 0 && count != length)
                    {
                        throw new SourceException(file, pattern.Line,
                            $"pattern '{patternName}': track '{track}' has {count} steps, others {length}");
                    }
                    length = count;
                }
                if (length <= 0)
                {
                    throw new SourceException(file, pattern.Line, $"pattern '{patternName}' is empty");
                }
                foreach (string track in trackOrder)
                {
                    List<string> stream = streams[track];
                    if (pattern.Tracks.TryGetValue(track, out List<string>? tokens))
                    {
                        stream.AddRange(tokens);
                    }
                    else
                    {
                        for (int k = 0; k < length; k++)
                        {
                            stream.Add("-");
                        }
                    }
                }
                total += length;
            }
            clip.TotalSteps = total;

            foreach (string track in trackOrder)
            {
                instruments.TryGetValue(track, out Instrument? trackInstrument);
                Sequence(clip, streams[track], trackInstrument, instruments, arps, hits, file, track);
            }
            return clip;
        }

        private static void Sequence(ClipSource clip, List<string> tokens, Instrument? trackInstrument,
            Dictionary<string, Instrument> instruments, Dictionary<string, int[]> arps, Dictionary<string, Hit> hits,
            string file, string track)
        {
            Instrument? open = null;
            float midi = 0;
            int[] arp = Array.Empty<int>();
            int startStep = 0;
            for (int step = 0; step <= tokens.Count; step++)
            {
                string token = step < tokens.Count ? tokens[step] : "-";
                if (token == ".")
                {
                    continue;
                }
                if (open != null)
                {
                    clip.Notes.Add(new NoteEvent(open, startStep * clip.StepSeconds,
                        (step - startStep) * clip.StepSeconds, midi, arp));
                    open = null;
                }
                if (token == "-")
                {
                    continue;
                }
                startStep = step;
                arp = Array.Empty<int>();
                if (hits.TryGetValue(token, out Hit? hit))
                {
                    open = hit.Instrument;
                    midi = hit.Midi;
                    continue;
                }
                string note = token;
                Instrument? instrument = trackInstrument;
                int at = note.IndexOf('@');
                if (at >= 0)
                {
                    if (!instruments.TryGetValue(note.Substring(at + 1), out instrument))
                    {
                        throw new SourceException(file, 0, $"track '{track}' step {step}: unknown instrument in '{token}'");
                    }
                    note = note.Substring(0, at);
                }
                int star = note.IndexOf('*');
                if (star >= 0)
                {
                    if (!arps.TryGetValue(note.Substring(star + 1), out int[]? found))
                    {
                        throw new SourceException(file, 0, $"track '{track}' step {step}: unknown arp in '{token}'");
                    }
                    arp = found;
                    note = note.Substring(0, star);
                }
                if (instrument == null)
                {
                    throw new SourceException(file, 0, $"track '{track}' step {step}: '{token}' is no hit and the track has no instrument");
                }
                open = instrument;
                midi = NoteNumber(note, file, 0, track, step);
            }
        }

        private static Instrument ParseInstrument(string[] words, string file, int line)
        {
            if (words.Length < 3)
            {
                throw new SourceException(file, line, "instrument needs a name and a wave");
            }
            var instrument = new Instrument { Name = words[1] };
            instrument.Wave = words[2] switch
            {
                "pulse" => Waveform.Pulse,
                "triangle" => Waveform.Triangle,
                "noise" => Waveform.Noise,
                _ => throw new SourceException(file, line, $"unknown wave '{words[2]}' (pulse, triangle, noise)"),
            };
            for (int i = 3; i < words.Length; i++)
            {
                int eq = words[i].IndexOf('=');
                if (eq <= 0)
                {
                    throw new SourceException(file, line, $"expected key=value, got '{words[i]}'");
                }
                string key = words[i].Substring(0, eq);
                string[] values = words[i].Substring(eq + 1).Split(',');
                float V(int k) => k < values.Length ? (float)Number(values[k], file, line) : 0f;
                switch (key)
                {
                    case "vol": instrument.Volume = V(0); break;
                    case "duty": instrument.Duty = V(0); break;
                    case "a": instrument.Attack = V(0); break;
                    case "d": instrument.Decay = V(0); break;
                    case "s": instrument.Sustain = V(0); break;
                    case "r": instrument.Release = V(0); break;
                    case "vib": instrument.VibratoRate = V(0); instrument.VibratoDepth = V(1); instrument.VibratoDelay = V(2); break;
                    case "sweep": instrument.SweepSemitones = V(0); instrument.SweepTime = V(1); break;
                    case "pwm": instrument.PwmRate = V(0); instrument.PwmDepth = V(1); break;
                    case "detune": instrument.DetuneCents = V(0); break;
                    case "echo": instrument.EchoDelay = V(0); instrument.EchoGain = V(1); instrument.EchoCount = (int)V(2); break;
                    case "arprate": instrument.ArpRate = V(0); break;
                    case "mode": instrument.ShortNoise = values[0] == "short"; break;
                    case "bits": instrument.Bits = (int)V(0); break;
                    default: throw new SourceException(file, line, $"unknown instrument key '{key}'");
                }
            }
            if (instrument.Duty <= 0f || instrument.Duty >= 1f)
            {
                throw new SourceException(file, line, "duty must lie between 0 and 1");
            }
            return instrument;
        }

        private static float NoteNumber(string note, string file, int line, string track = "", int step = -1)
        {
            int pc = note.Length == 0 ? -99 : note[0] switch
            {
                'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -99,
            };
            int pos = 1;
            if (note.Length > 1 && (note[1] == '#' || note[1] == 'b'))
            {
                pc += note[1] == '#' ? 1 : -1;
                pos = 2;
            }
            if (pc < -1 || !int.TryParse(note.AsSpan(pos), NumberStyles.Integer, CultureInfo.InvariantCulture, out int octave))
            {
                string where = step >= 0 ? $"track '{track}' step {step}: " : "";
                throw new SourceException(file, line, $"{where}bad note or unknown hit '{note}'");
            }
            return 12 * (octave + 1) + pc;
        }

        // A comment starts with '#' at the start of a word, so sharps inside notes (F#5) stay.
        private static int CommentStart(string text)
        {
            for (int i = 0; i < text.Length; i++)
            {
                if (text[i] == '#' && (i == 0 || char.IsWhiteSpace(text[i - 1])))
                {
                    return i;
                }
            }
            return -1;
        }

        private static string[] Split(string text)
        {
            return text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        }

        private static void Expect(string[] words, int count, string file, int line)
        {
            if (words.Length != count)
            {
                throw new SourceException(file, line, $"'{words[0]}' takes {count - 1} value(s)");
            }
        }

        private static double Number(string text, string file, int line)
        {
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            {
                throw new SourceException(file, line, $"bad number '{text}'");
            }
            return value;
        }
    }
}
