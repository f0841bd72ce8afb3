/*
 * Turns tuning JSON text into a checked LevelTuning. Parse opens the document, walks the _members
 * table, which pairs each JSON name with a whole-number flag and a setter, and finally passes the
 * filled object to LevelTuningValidator. The first problem met ends the work with an exception, so
 * a caller gets a complete, validated object or none. A new tuning property needs a row in the
 * table, or it stays 0.
 */
using System;
using System.Text.Json;

namespace App;

/// <summary>
/// Reads the level tuning JSON: one object whose members carry the tuning values under their camel-case names.
/// Every member is required and must be a number (whole for counts, limits and the shield duration); unknown
/// members are ignored. The result is validated.
/// </summary>
public static class LevelTuningParser
{
    /// <summary>
    /// Parse goes through the rows in this order, so with several broken members the one listed
    /// first here is reported, whatever their order in the JSON. Setters take a double for both
    /// kinds: an int passes through it unchanged, while a float member is rounded to float
    /// precision.
    /// </summary>
    private static readonly (string Name, bool Whole, Action<LevelTuning, double> Set)[] _members =
    {
        ("minTimeStep", false, (t, v) => t.MinTimeStep = (float)v),
        ("maxTimeStep", false, (t, v) => t.MaxTimeStep = (float)v),
        ("baseMovementSpeed", false, (t, v) => t.BaseMovementSpeed = (float)v),
        ("bonusMovementSpeed", false, (t, v) => t.BonusMovementSpeed = (float)v),
        ("monsterMovementSpeed", false, (t, v) => t.MonsterMovementSpeed = (float)v),
        ("bombExplosionTimeOut", false, (t, v) => t.BombExplosionTimeOut = (float)v),
        ("boosterDropRate", false, (t, v) => t.BoosterDropRate = (float)v),
        ("initialFire", true, (t, v) => t.InitialFire = (int)v),
        ("initialBomb", true, (t, v) => t.InitialBomb = (int)v),
        ("initialSkate", true, (t, v) => t.InitialSkate = (int)v),
        ("initialHeart", true, (t, v) => t.InitialHeart = (int)v),
        ("initialShield", true, (t, v) => t.InitialShield = (int)v),
        ("initialBossFire", true, (t, v) => t.InitialBossFire = (int)v),
        ("initialBossBomb", true, (t, v) => t.InitialBossBomb = (int)v),
        ("initialBossSkate", true, (t, v) => t.InitialBossSkate = (int)v),
        ("initialBossHeart", true, (t, v) => t.InitialBossHeart = (int)v),
        ("initialBossShield", true, (t, v) => t.InitialBossShield = (int)v),
        ("fireDropRate", false, (t, v) => t.FireDropRate = (float)v),
        ("bombDropRate", false, (t, v) => t.BombDropRate = (float)v),
        ("skateDropRate", false, (t, v) => t.SkateDropRate = (float)v),
        ("shieldDropRate", false, (t, v) => t.ShieldDropRate = (float)v),
        ("heartDropRate", false, (t, v) => t.HeartDropRate = (float)v),
        ("clockDropRate", false, (t, v) => t.ClockDropRate = (float)v),
        ("skullDropRate", false, (t, v) => t.SkullDropRate = (float)v),
        ("fireLimit", true, (t, v) => t.FireLimit = (int)v),
        ("bombLimit", true, (t, v) => t.BombLimit = (int)v),
        ("skateLimit", true, (t, v) => t.SkateLimit = (int)v),
        ("shieldDuration", true, (t, v) => t.ShieldDuration = (int)v),
    };

    /// <summary>Parses and validates; throws <see cref="LevelTuningException"/> naming the broken member.</summary>
    public static LevelTuning Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            // Bad syntax, empty text included, becomes the same exception type as a bad value; no
            // single member is to blame, so "(document)" takes its place.
            throw new LevelTuningException(source, "(document)", "is not valid JSON: " + e.Message);
        }
        // The document holds pooled memory until disposed. Returning from inside the block works
        // because tuning holds plain numbers and no JsonElement.
        using (document)
        {
            var root = document.RootElement;
            // TryGetProperty throws InvalidOperationException on anything but an object, so a root
            // such as [] or 5 is turned away first.
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new LevelTuningException(source, "(document)", "must be a JSON object");
            }
            var tuning = new LevelTuning();
            foreach (var (name, whole, set) in _members)
            {
                // Names match case-sensitively, and of duplicate members the last one counts.
                if (!root.TryGetProperty(name, out var value))
                {
                    throw new LevelTuningException(source, name, "is missing");
                }
                if (value.ValueKind != JsonValueKind.Number)
                {
                    throw new LevelTuningException(source, name, "must be a number");
                }
                if (whole)
                {
                    // Refuses 2.5, but also 3.0, 1e2 and values beyond the int range, since the
                    // text must read as a plain 32-bit integer.
                    if (!value.TryGetInt32(out var count))
                    {
                        throw new LevelTuningException(source, name, "must be a whole number");
                    }
                    set(tuning, count);
                }
                else
                {
                    set(tuning, value.GetDouble());
                }
            }
            LevelTuningValidator.Validate(tuning, source);
            return tuning;
        }
    }
}
