/*
 * Checks that level tuning is read from JSON, validated and exposed as configuration tables. Most
 * cases take the shipped asset's text, change one member with a regular expression and hand it to
 * LevelTuningParser.Parse, which must throw a LevelTuningException naming the member at fault.
 * Others go through DefaultConfigManager to check authored values, the stability of its tables and
 * the file size bound. Because the shipped asset is the base text, editing it can change the
 * outcome of the refusal cases as well.
 */
using System.IO;
using System.Text.RegularExpressions;
using Engine.Assets;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class LevelTuningTests
{
    /// <summary>
    /// Reads the shipped file anew on each call, so a test can edit its copy of the text without
    /// affecting another.
    /// </summary>
    private static string AssetText() =>
        File.ReadAllText(Path.Combine(AssetStore.DefaultContentRoot, "Configs", "level_tuning.json"));

    [Fact]
    public void TheGameAssetLoadsWithItsAuthoredValues()
    {
        var config = DefaultConfigManager.Load(new AssetStore(AssetStore.DefaultContentRoot));

        Assert.Equal(0.005f, config.MinTimeStep);
        Assert.Equal(0.02f, config.MaxTimeStep);
        Assert.Equal(3.0f, config.BaseMovementSpeed);
        Assert.Equal(0.4f, config.BonusMovementSpeed);
        Assert.Equal(1.0f, config.MonsterMovementSpeed);
        Assert.Equal(2.5f, config.BombExplosionTimeOut);
        // Compared to five decimals because the rate is a fraction while the asset holds a
        // percentage: 100 is the highest value accepted there.
        Assert.Equal(0.35f, config.BoosterDropRate, 5);
        Assert.Equal(5f, config.ShieldDuration);
        Assert.Equal(new[] { BoosterType.Fire, BoosterType.Bomb, BoosterType.Skate, BoosterType.Shield, BoosterType.Heart },
            config.InitialBoosters.Keys);
        // Values line up with the key order checked above: one each of Fire, Bomb, Skate and
        // Heart, and no Shield.
        Assert.Equal(new[] { 1, 1, 1, 0, 1 }, config.InitialBoosters.Values);
        Assert.Equal(new[] { 4, 4, 3, 2, 3 }, config.InitialBossBoosters.Values);
        Assert.Equal(
            new[]
            {
                BoosterType.Fire, BoosterType.Bomb, BoosterType.Skate, BoosterType.Shield, BoosterType.Heart,
                BoosterType.Clock, BoosterType.Skull,
            },
            config.BoosterDropRates.Keys);
        Assert.Equal(0.25f, config.BoosterDropRates[BoosterType.Fire], 5);
        Assert.Equal(0.05f, config.BoosterDropRates[BoosterType.Skull], 5);
        Assert.Equal(new[] { 8, 8, 5 }, config.BoosterLimits.Values);
        // Heart and Shield have no entry at all rather than a limit of 0, so code that reads
        // limits must cope with a missing key.
        Assert.False(config.BoosterLimits.ContainsKey(BoosterType.Heart));
        Assert.False(config.BoosterLimits.ContainsKey(BoosterType.Shield));
        Assert.False(config.BoosterDropRates.ContainsKey(BoosterType.MegaSpeed));
    }

    [Fact]
    public void TablesAreBuiltOnceAndDoNotFollowLaterChanges()
    {
        var tuning = HeadlessLevel.LoadTuning();
        var config = new DefaultConfigManager(tuning);
        var rates = config.BoosterDropRates;

        // The table was already fetched above, so this shows that a later change to the tuning
        // object does not reach it. It does not show whether the table is built in the constructor
        // or on first read.
        tuning.FireDropRate = 90;

        Assert.Same(rates, config.BoosterDropRates);
        Assert.Equal(0.25f, config.BoosterDropRates[BoosterType.Fire], 5);
    }

    /// <summary>
    /// The third argument is the member blamed, which need not be the one edited. A skateLimit of
    /// 12 or a baseMovementSpeed of 5 is reported as maxTimeStep, because speed and step length are
    /// checked together. Other cases depend on a second member too: minTimeStep 0.03 exceeds the
    /// maximum of 0.02, and initialFire 9 exceeds the fire limit of 8.
    /// </summary>
    [Theory]
    [InlineData("maxTimeStep", "0", "maxTimeStep")]
    [InlineData("maxTimeStep", "-0.02", "maxTimeStep")]
    [InlineData("minTimeStep", "0", "minTimeStep")]
    [InlineData("minTimeStep", "0.03", "minTimeStep")]
    [InlineData("baseMovementSpeed", "0", "baseMovementSpeed")]
    [InlineData("bonusMovementSpeed", "-0.4", "bonusMovementSpeed")]
    [InlineData("monsterMovementSpeed", "0", "monsterMovementSpeed")]
    [InlineData("initialFire", "0", "initialFire")]
    [InlineData("initialBomb", "0", "initialBomb")]
    [InlineData("initialSkate", "0", "initialSkate")]
    [InlineData("initialBossSkate", "0", "initialBossSkate")]
    [InlineData("maxTimeStep", "0.03", "maxTimeStep")]
    [InlineData("skateLimit", "12", "maxTimeStep")]
    [InlineData("baseMovementSpeed", "5", "maxTimeStep")]
    [InlineData("boosterDropRate", "101", "boosterDropRate")]
    [InlineData("skullDropRate", "-1", "skullDropRate")]
    [InlineData("initialFire", "1.5", "initialFire")]
    [InlineData("shieldDuration", "\"long\"", "shieldDuration")]
    [InlineData("minTimeStep", "1e-30", "minTimeStep")]
    [InlineData("maxTimeStep", "1e-30", "maxTimeStep")]
    [InlineData("bombExplosionTimeOut", "1e300", "bombExplosionTimeOut")]
    [InlineData("bombExplosionTimeOut", "0", "bombExplosionTimeOut")]
    [InlineData("monsterMovementSpeed", "1e300", "monsterMovementSpeed")]
    [InlineData("baseMovementSpeed", "1e300", "maxTimeStep")]
    [InlineData("fireLimit", "0", "fireLimit")]
    [InlineData("fireLimit", "100000", "fireLimit")]
    [InlineData("bombLimit", "0", "bombLimit")]
    [InlineData("skateLimit", "-1", "skateLimit")]
    [InlineData("initialFire", "9", "initialFire")]
    [InlineData("initialBossBomb", "9", "initialBossBomb")]
    [InlineData("initialHeart", "-1", "initialHeart")]
    [InlineData("initialHeart", "100000", "initialHeart")]
    [InlineData("initialShield", "-1", "initialShield")]
    [InlineData("initialBossHeart", "2147483647", "initialBossHeart")]
    [InlineData("initialBossShield", "-5", "initialBossShield")]
    [InlineData("shieldDuration", "0", "shieldDuration")]
    [InlineData("shieldDuration", "100000", "shieldDuration")]
    public void ABrokenValueIsRefusedNamingItsMember(string member, string value, string named)
    {
        // The match ends before a comma or line break, so the JSON stays well formed around the
        // new value. The opening quote keeps a name from matching the tail of a longer one. If the
        // member were absent, the text would stay unchanged, nothing would be thrown and the test
        // would fail.
        var json = Regex.Replace(AssetText(), "\"" + member + "\": [^,\\n]+", "\"" + member + "\": " + value);

        var error = Assert.Throws<LevelTuningException>(() => LevelTuningParser.Parse(json, "test_tuning"));

        Assert.Equal(named, error.Member);
        Assert.Contains("test_tuning", error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void AMissingMemberIsRefusedNamingIt()
    {
        // The pattern takes the trailing comma along, so the remaining JSON is valid and only the
        // missing member can cause the refusal. It therefore needs clockDropRate not to be the
        // last member.
        var json = Regex.Replace(AssetText(), "\\s*\"clockDropRate\": [^,\\n]+,", string.Empty);

        var error = Assert.Throws<LevelTuningException>(() => LevelTuningParser.Parse(json, "test_tuning"));

        Assert.Equal("clockDropRate", error.Member);
        Assert.Contains("missing", error.Message);
    }

    [Fact]
    public void TextThatIsNotJsonIsRefused()
    {
        Assert.Throws<LevelTuningException>(() => LevelTuningParser.Parse("{ nope", "test_tuning"));
        // An empty array is valid JSON, but its root is not an object, so it must be refused as
        // well.
        Assert.Throws<LevelTuningException>(() => LevelTuningParser.Parse("[]", "test_tuning"));
    }

    [Fact]
    public void EdgeValuesPass()
    {
        // The bounds are inclusive: a minimum step equal to the maximum, a drop rate of 100 and a
        // share of 0 must all parse.
        var json = Regex.Replace(AssetText(), "\"minTimeStep\": [^,\\n]+", "\"minTimeStep\": 0.02");
        json = Regex.Replace(json, "\"boosterDropRate\": [^,\\n]+", "\"boosterDropRate\": 100");
        json = Regex.Replace(json, "\"skullDropRate\": [^,\\n]+", "\"skullDropRate\": 0");

        var tuning = LevelTuningParser.Parse(json, "test_tuning");

        // Equality also proves that the edit took effect, since the asset's own minimum is 0.005.
        Assert.Equal(tuning.MaxTimeStep, tuning.MinTimeStep);
    }

    [Fact]
    public void ATuningFileLargerThanItsBoundIsRefusedUnread()
    {
        // A fresh GUID in the folder name keeps parallel or repeated runs from sharing files.
        var root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tuning-" + System.Guid.NewGuid().ToString("N"));
        try
        {
            var file = System.IO.Path.Combine(root, DefaultConfigManager.DEFAULT_PATH + ".json");
            System.IO.Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
            // Trailing spaces leave the JSON valid, so only the size can be the reason for
            // refusal. The file exceeds the bound by the length of the asset text.
            System.IO.File.WriteAllText(file, AssetText() + new string(' ', DefaultConfigManager.MAX_FILE_BYTES));

            var error = Assert.Throws<LevelTuningException>(() =>
                DefaultConfigManager.Load(new Engine.Assets.AssetStore(root)));

            // The size concerns the whole file, so the error carries this marker instead of a
            // member name.
            Assert.Equal("(document)", error.Member);
        }
        finally
        {
            System.IO.Directory.Delete(root, true);
        }
    }
}
