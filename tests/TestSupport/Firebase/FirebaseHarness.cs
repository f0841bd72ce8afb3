using System;
using Microsoft.Extensions.Time.Testing;
using Tamb.Firebase;

namespace TestSupport.Firebase;

/// <summary>A headless engine with <see cref="FakeFirebaseSdk"/> installed and a fake clock. Create it inside the
/// test method (its thread becomes the engine thread) and dispose it at the end.</summary>
public sealed class FirebaseHarness : IDisposable
{
    public FirebaseHarness()
    {
        Engine = new EngineHarness();
        FirebaseSdk.Install(Sdk);
    }

    public EngineHarness Engine { get; }

    public FakeFirebaseSdk Sdk { get; } = new();

    public FakeTimeProvider Time { get; } = new();

    /// <summary>Completes the Firebase start-up and runs a frame.</summary>
    public void FirebaseReady(string status = IFirebaseApp.STATUS_AVAILABLE)
    {
        Sdk.CompleteStartUp(status);
        Engine.Tick();
    }

    /// <summary>Moves the clock on and runs a frame.</summary>
    public void Advance(int milliseconds)
    {
        Time.Advance(TimeSpan.FromMilliseconds(milliseconds));
        Engine.Tick();
    }

    public void Dispose() => Engine.Dispose();
}
