namespace Tamb.Internal;

/// <summary>Constructs a <typeparamref name="T"/> from an argument array.</summary>
public delegate T ObjectActivator<out T>(params object?[] args);
