using System;
using System.Threading.Tasks;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// The crash log over Firebase Crashlytics. Lines logged before Firebase is ready are held (at most
/// <see cref="PendingCalls.DEFAULT_CAPACITY"/>, oldest dropped first) and sent in call order once it is; if it never
/// becomes ready they are never sent. <see cref="Initialize"/> waits at most 1000 ms for Firebase and always answers
/// true.
/// </summary>
public sealed class FirebaseLogManager : ILogManager
{
    private readonly IFirebaseCrashlyticsImpl _impl;
    private readonly FirebaseGate _gate;

    /// <summary>Creates the service over the installed Crashlytics SDK; waits run on <paramref name="time"/>
    /// (the system clock by default).</summary>
    public FirebaseLogManager(TimeProvider? time = null)
        : this(new FirebaseCrashlyticsImpl(), time ?? TimeProvider.System, PendingCalls.DEFAULT_CAPACITY)
    {
    }

    internal FirebaseLogManager(IFirebaseCrashlyticsImpl impl, TimeProvider time, int capacity)
    {
        _impl = impl;
        _gate = new FirebaseGate(nameof(FirebaseLogManager), time, capacity);
    }

    /// <inheritdoc />
    public Task<bool> Initialize() => _gate.Initialize();

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <inheritdoc />
    public void Log(string message, string memberName, string sourceFilePath, int sourceLineNumber)
    {
        if (!_gate.Hold(() => Log(message, memberName, sourceFilePath, sourceLineNumber)))
        {
            _impl.Log(LogLine.Format(message, memberName, sourceFilePath, sourceLineNumber));
        }
    }
}
