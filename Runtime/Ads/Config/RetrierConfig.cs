using System;

namespace Tamb.Internal;

/// <summary>A retrier factory from "reload_params" [base delay, multiplier, limit]: a <see cref="Retrier"/> when
/// the key holds an array of at least three numbers, else a <see cref="NullRetrier"/>. The numbers are checked
/// when the text is read: each must be from 0 to <see cref="ConfigNode.MAX_SECONDS"/>, so no delay can turn
/// negative and a retry loop always waits.</summary>
internal sealed class RetrierConfig
{
    private readonly Func<IRetrier> _creator;

    public RetrierConfig(ConfigNode entry, string key, AdsEnvironment environment)
    {
        if (entry.TryGet(key, out var node) && node.IsArray && node.Items() is { Count: >= 3 } items)
        {
            var baseDelay = items[0].Seconds();
            var multiplier = items[1].Seconds();
            var limit = items[2].Seconds();
            _creator = () => new Retrier(baseDelay, multiplier, limit, environment.Time, environment.Random);
        }
        else
        {
            _creator = static () => new NullRetrier();
        }
    }

    public IRetrier Create() => _creator();
}
