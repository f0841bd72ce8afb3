using System;
using System.Threading.Tasks;

namespace Tamb;

/// <summary>The string-tagged channel to the plugin layer.</summary>
public interface IMessageBridge
{
    /// <summary>Registers the handler of a tag; a tag that already has one is refused.</summary>
    void RegisterHandler(Action<string> handler, string tag);

    /// <summary>Removes the handler of a tag; a tag without one is refused.</summary>
    void DeregisterHandler(string tag);

    /// <summary>A synchronous call; answers the reply text.</summary>
    string Call(string tag, string message);

    /// <summary>An asynchronous call; completes with the plugin layer's one reply on a reply tag.</summary>
    Task<string> CallAsync(string tag, string message);
}
