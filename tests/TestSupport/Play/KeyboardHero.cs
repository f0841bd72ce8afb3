using App;
using Engine.Backend;
using Engine.Input;
using TestSupport.Level;

namespace TestSupport.Play;

/// <summary>
/// The hero's keyboard chain on a headless level, as the level screen builds it: keys set on the engine's
/// scripted input are polled by the engine and read by the keyboard detector, then corner sliding and the
/// controller drive the hero's step (followed by the update activity).
/// </summary>
public sealed class KeyboardHero
{
    public KeyboardHero(HeadlessLevel level)
    {
        Level = level;
        Input = ((HeadlessBackend)level.Engine.Backend).ScriptedInput;
        var detector = new SmoothInputDetector(new KeyboardInputDetector(level.Engine.Input), level.LevelManager);
        Controller = new DefaultController(null, new NoShopBoosters(), level.LevelManager.ConfigManager,
            detector);
        level.Entities.AddActivity(new CharacterActivity(level.LevelManager, Controller, new NullCamera()));
        level.Entities.AddActivity(new UpdateActivity(level.Entities));
    }

    public HeadlessLevel Level { get; }

    /// <summary>Where the keys go.</summary>
    public ScriptedInput Input { get; }

    public DefaultController Controller { get; }

    /// <summary>One frame: the engine polls the keys, then the level steps.</summary>
    public void Frame(float delta)
    {
        Level.Engine.Tick(delta);
        Level.Frame(delta);
    }

    /// <summary>Runs the bot until it is done: its step, then the frame. Returns the frames run.</summary>
    public int Play(LevelBot bot)
    {
        var frames = 0;
        while (true)
        {
            bot.Step();
            if (bot.IsDone)
            {
                return frames;
            }
            Frame(bot.FrameDelta);
            frames++;
        }
    }

    /// <summary>Runs the script from its first row to its last, one frame per row step.</summary>
    public void Play(PlayScript script, float delta)
    {
        while (!script.IsDone)
        {
            script.Step();
            Frame(delta);
        }
    }
}
