/*
 * Runs the art build and reports the outcome through the exit code. Main finds the repository
 * root, has BuildContent render the content in memory, writes it under Assets/Content, validates
 * what was written, then draws the requested previews. One Requirements object ties the two ends
 * together: the generators receive it while they build, and the validator checks it after the
 * files exist. An ArtException or any validator error gives exit code 1.
 */
using System;
using System.IO;

namespace ArtBuilder;

/// <summary>
/// Regenerates the game's pixel art from the text sources under Assets/Content/Sources/Art.
/// Usage: dotnet run --project tools/ArtBuilder [-- --contact PATH.png] [--scene PATH.png] [--only SHEET]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            string root = FindRoot();
            string contentRoot = Path.Combine(root, "Assets", "Content");
            string sourceDir = Path.Combine(contentRoot, "Sources", "Art");

            var requirements = new Requirements();
            var content = BuildContent(sourceDir, requirements);

            var writer = new ContentWriter(contentRoot);
            writer.WriteAll(content);
            PngWriter.Write(Path.Combine(contentRoot, TileSheet.FILE), TileSheet.Build(content.Catalog));

            var validator = new Validator(contentRoot);
            validator.Run(requirements);
            string? only = null;
            // Stopping one short of the end keeps args[i + 1] in range, so an option given last
            // without a value is ignored. Reading --only in its own pass lets it stand before or
            // after --contact; if it is repeated, the last one wins.
            for (int i = 0; i < args.Length - 1; i++)
            {
                if (args[i] == "--only")
                {
                    only = args[i + 1];
                }
            }
            for (int i = 0; i < args.Length - 1; i++)
            {
                if (args[i] == "--contact")
                {
                    Preview.ContactSheet(content, args[i + 1], only);
                }
                else if (args[i] == "--scene")
                {
                    Preview.Scene(content, args[i + 1]);
                }
            }
            // Errors are reported after the previews are saved, so the images are there to look at
            // even when the build fails.
            if (validator.Errors.Count > 0)
            {
                foreach (string error in validator.Errors)
                {
                    Console.Error.WriteLine("error: " + error);
                }
                Console.Error.WriteLine($"ArtBuilder: {validator.Errors.Count} content error(s)");
                return 1;
            }
            Console.WriteLine($"ArtBuilder: {content.Catalog.Entries.Count} frames, {content.Animations.Count} animations, " +
                $"{content.Skeletons.Count} skeletons, {writer.PngBytes / 1024} KiB of PNG");
            return 0;
        }
        catch (ArtException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
    }

    /// <summary>Every frame, animation and skeleton, rendered from the art sources in memory.</summary>
    public static ContentSet BuildContent(string sourceDir, Requirements requirements)
    {
        var source = new ArtSource();
        string[] files = Directory.GetFiles(sourceDir, "*.txt");
        // Palette files first: every other file may use their palettes.
        Array.Sort(files, (a, b) =>
        {
            // Names that start with "palettes" sort ahead of the rest, and ordinal order settles
            // the others, so the load order doesn't depend on the file system or the culture.
            bool pa = Path.GetFileName(a).StartsWith("palettes", StringComparison.Ordinal);
            bool pb = Path.GetFileName(b).StartsWith("palettes", StringComparison.Ordinal);
            return pa != pb ? (pa ? -1 : 1) : string.CompareOrdinal(a, b);
        });
        foreach (string file in files)
        {
            if (Path.GetFileName(file) != "generated.txt")
            {
                source.Load(file);
            }
        }

        var content = new ContentSet();
        foreach (var grid in source.Frames)
        {
            // Grids whose name starts with an underscore stay out of the catalog but remain in the
            // source, where code can still render them by name, as ScreensArt does with "_down_0".
            if (!grid.Name.StartsWith('_'))
            {
                content.Catalog.Add(grid.Sheet, grid.Name, source.Render(grid));
            }
        }
        TileArt.Build(source, content, requirements);
        LevelArt.Build(source, content, requirements);
        HeroArt.Build(source, content, requirements);
        MonsterArt.Build(source, content, requirements);
        BossArt.Build(source, content, requirements);
        HudArt.Build(source, content, requirements);
        BackgroundArt.Build(requirements);
        FontArt.Build(source, content, requirements);
        return content;
    }

    private static string FindRoot()
    {
        string? dir = Directory.GetCurrentDirectory();
        while (dir != null)
        {
            if (File.Exists(Path.Combine(dir, "BlastGrid.slnx")))
            {
                return dir;
            }
            // GetDirectoryName returns null for a root directory, which ends the climb and leads
            // to the exception.
            dir = Path.GetDirectoryName(dir);
        }
        throw new ArtException("run from inside the repository (BlastGrid.slnx not found)");
    }
}
