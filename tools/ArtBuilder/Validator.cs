/*
 * Checks a content folder in a fixed order and collects what is wrong in Errors. Run reads the
 * atlases first, since the sprite names they hold are what CheckFrames tests animation and
 * skeleton frames against. Skeletons are loaded next, and their parsed skins then serve the checks
 * of required animations, attacks and boss spawns. Broken references become entries in Errors, but
 * malformed JSON or a missing mandatory property throws and ends the run.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace ArtBuilder;

/// <summary>Reads the written content back and checks every reference and timing rule.</summary>
public sealed class Validator
{
    /// <summary>Delay between the start of a boss's spawn animation and its spawn, in seconds.</summary>
    public static readonly Dictionary<string, float> BOSS_SPAWN_DELAYS = new(StringComparer.Ordinal)
    {
        ["BossForest"] = 0.5f,
        ["BossFire"] = 0.5f,
        ["BossIce"] = 1.3f,
        ["BossGalaxy"] = 1.0f,
    };

    private readonly string _contentRoot;
    /// <summary>
    /// Holds full references such as "Sprites/Tiles#Blank", the same form in which animations and
    /// skeletons name their frames. Comparison is case-sensitive.
    /// </summary>
    private readonly HashSet<string> _sprites = new(StringComparer.Ordinal);

    public Validator(string contentRoot)
    {
        _contentRoot = contentRoot;
    }

    /// <summary>
    /// Run only adds to this list and never clears it, so an empty list after Run means that the
    /// content passed. A second Run on the same object would add to the first one's results.
    /// </summary>
    public List<string> Errors { get; } = new();

    public void Run(Requirements requirements)
    {
        foreach (string atlas in Files("Sprites", "*.atlas.json"))
        {
            // The double extension is cut by Replace, because GetFileNameWithoutExtension would
            // leave "Tiles.atlas" from "Tiles.atlas.json".
            string sheet = Path.GetFileName(atlas).Replace(".atlas.json", "", StringComparison.Ordinal);
            if (!File.Exists(Path.Combine(_contentRoot, "Sprites", sheet + ".png")))
            {
                Errors.Add($"atlas {sheet} has no PNG");
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(atlas));
            foreach (var frame in doc.RootElement.GetProperty("frames").EnumerateArray())
            {
                _sprites.Add($"Sprites/{sheet}#{frame.GetProperty("name").GetString()}");
            }
        }
        foreach (string frame in requirements.Frames)
        {
            if (!HasFrameNamed(frame))
            {
                Errors.Add($"required frame '{frame}' is missing");
            }
        }
        foreach (string file in Files("Animations", "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            string name = Path.GetFileNameWithoutExtension(file);
            CheckFrames($"animation {name}", doc.RootElement.GetProperty("duration").GetSingle(),
                doc.RootElement.GetProperty("sprites"));
        }
        foreach (string animation in requirements.Animations)
        {
            // Testing for the file is enough, since the loop above has already checked the
            // contents of each animation file in the folder.
            if (!File.Exists(Path.Combine(_contentRoot, "Animations", animation + ".json")))
            {
                Errors.Add($"required animation file '{animation}' is missing");
            }
        }
        var skeletons = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        // The JsonElement values kept in skeletons read from their documents, so the documents
        // must stay open until the last check below is done.
        var docs = new List<JsonDocument>();
        foreach (string file in Files("Skeletons", "*.json"))
        {
            var doc = JsonDocument.Parse(File.ReadAllText(file));
            docs.Add(doc);
            string name = Path.GetFileNameWithoutExtension(file);
            skeletons[name] = doc.RootElement.GetProperty("skins");
            CheckSkeleton(name, doc.RootElement.GetProperty("skins"));
        }
        foreach (var (skeleton, skin, animation) in requirements.SkeletonAnimations)
        {
            // The lookup goes skeleton, skin, animation and stops at the first one missing, so
            // each requirement gives at most one error.
            if (!skeletons.TryGetValue(skeleton, out var skins) || !skins.TryGetProperty(skin, out var s) ||
                !s.GetProperty("animations").TryGetProperty(animation, out _))
            {
                Errors.Add($"skeleton {skeleton}: skin '{skin}' lacks animation '{animation}'");
            }
        }
        foreach (var (skeleton, skin, animation) in requirements.Attacks)
        {
            // An attack needs a non-empty "weapons" array. If the skeleton, skin or animation
            // itself is missing, nothing is added here; the loop above reports that for the names
            // it is given.
            if (skeletons.TryGetValue(skeleton, out var skins) && skins.TryGetProperty(skin, out var s) &&
                s.GetProperty("animations").TryGetProperty(animation, out var a) &&
                (!a.TryGetProperty("weapons", out var weapons) || weapons.GetArrayLength() == 0))
            {
                Errors.Add($"skeleton {skeleton}: '{skin}/{animation}' has no weapon box");
            }
        }
        foreach (var (boss, delay) in BOSS_SPAWN_DELAYS)
        {
            if (skeletons.TryGetValue("Bosses", out var skins) && skins.TryGetProperty(boss, out var s) &&
                s.GetProperty("animations").TryGetProperty("spawn", out var spawn))
            {
                float duration = spawn.GetProperty("duration").GetSingle();
                // Equal times fail too: with a delay of 1.3 s, BossIce needs a spawn animation
                // longer than 1.3 s.
                if (duration <= delay)
                {
                    Errors.Add($"{boss}: spawn animation lasts {duration} s, not longer than its spawn delay {delay} s");
                }
            }
            else
            {
                Errors.Add($"{boss}: no spawn animation");
            }
        }
        foreach (var doc in docs)
        {
            doc.Dispose();
        }
    }

    private string[] Files(string folder, string pattern)
    {
        string dir = Path.Combine(_contentRoot, folder);
        if (!Directory.Exists(dir))
        {
            // A missing folder counts as empty, so it shows up through the required names that are
            // not found rather than as an exception.
            return Array.Empty<string>();
        }
        string[] files = Directory.GetFiles(dir, pattern);
        // Directory.GetFiles promises no order; sorting keeps the errors in the same order on each
        // machine.
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    private bool HasFrameNamed(string frame)
    {
        foreach (string sprite in _sprites)
        {
            // The "#" anchors the match at the start of the frame name, so "Stair" does not match
            // "Sprites/Tiles#Lava_Stair". Any sheet will do.
            if (sprite.EndsWith("#" + frame, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    private void CheckSkeleton(string name, JsonElement skins)
    {
        foreach (var skin in skins.EnumerateObject())
        {
            foreach (var animation in skin.Value.GetProperty("animations").EnumerateObject())
            {
                string where = $"skeleton {name}: {skin.Name}/{animation.Name}";
                float duration = animation.Value.GetProperty("duration").GetSingle();
                CheckFrames(where, duration, animation.Value.GetProperty("frames"));
                // Weapon boxes are optional here; Run demands them only for the animations listed
                // as attacks.
                if (animation.Value.TryGetProperty("weapons", out var weapons))
                {
                    foreach (var weapon in weapons.EnumerateArray())
                    {
                        float start = weapon.GetProperty("start").GetSingle();
                        float end = weapon.GetProperty("end").GetSingle();
                        float w = weapon.GetProperty("w").GetSingle();
                        float h = weapon.GetProperty("h").GetSingle();
                        // The window must have a length and lie inside the animation, though it
                        // may end with it. For a duration of 0.5, the window 0.2 to 0.5 passes and
                        // 0.2 to 0.6 fails.
                        if (!(start >= 0 && start < end && end <= duration) || w <= 0 || h <= 0)
                        {
                            Errors.Add($"{where}: weapon '{weapon.GetProperty("name").GetString()}' has a bad box or window");
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// Shared by plain animations and skeleton animations. The three tests are independent, so one
    /// animation can report a bad duration and several unknown frames together.
    /// </summary>
    private void CheckFrames(string where, float duration, JsonElement frames)
    {
        if (duration <= 0)
        {
            Errors.Add($"{where}: duration must be positive");
        }
        if (frames.GetArrayLength() == 0)
        {
            Errors.Add($"{where}: no frames");
        }
        foreach (var frame in frames.EnumerateArray())
        {
            // A JSON null becomes an empty string, which is never in the set because each key
            // starts with "Sprites/", so it is reported like an unknown frame.
            string sprite = frame.GetString() ?? "";
            if (!_sprites.Contains(sprite))
            {
                Errors.Add($"{where}: frame '{sprite}' is in no atlas");
            }
        }
    }
}
