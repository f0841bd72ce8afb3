using System;

namespace Tamb.Internal;

/// <summary>A capper factory from an interval key: a timed <see cref="Capper"/> when the key is present, else a
/// <see cref="LockCapper"/> that never caps on its own. The interval is checked when the text is read.</summary>
internal sealed class IntervalConfig
{
    private readonly Func<ICapper> _creator;

    public IntervalConfig(ConfigNode entry, string key, AdsEnvironment environment)
    {
        if (entry.TryGet(key, out var node))
        {
            var interval = node.Seconds();
            _creator = () => new Capper(interval, environment.Time);
        }
        else
        {
            _creator = static () => new LockCapper();
        }
    }

    public ICapper Create() => _creator();
}
