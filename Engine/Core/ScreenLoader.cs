using System;
using System.Threading.Tasks;

namespace Engine.Core;

/// <summary>Loads screens (single mode) and instantiates templates of a <see cref="GameEngine"/>.</summary>
public sealed class ScreenLoader
{
    private readonly GameEngine _engine;

    internal ScreenLoader(GameEngine engine)
    {
        _engine = engine;
    }

    /// <summary>Name of the screen loaded last.</summary>
    public string? CurrentScreen { get; private set; }

    /// <summary>
    /// Loads a screen in single mode, now: destroys every object not kept across screens, builds the new screen
    /// and runs its creation callbacks. Throws for an unknown name.
    /// </summary>
    public void LoadNow(string name)
    {
        if (!_engine.Registry.TryGetScreen(name, out var builder))
        {
            throw new InvalidOperationException("Screen '" + name + "' is not registered");
        }
        _engine.World.DestroyScreenObjects();
        CurrentScreen = name;
        builder(_engine.World);
    }

    /// <summary>
    /// Loads a screen as an engine operation: the load happens at the next frame and the operation completes
    /// then (faulted for an unknown name).
    /// </summary>
    public EngineOperation Load(string name)
    {
        var operation = new EngineOperation();
        _engine.RunNextFrame(() =>
        {
            try
            {
                LoadNow(name);
                operation.Complete();
            }
            catch (Exception e)
            {
                operation.Fail(e);
            }
        });
        return operation;
    }

    /// <summary>Loads a screen and answers the first active component of type <typeparamref name="T"/> in it.</summary>
    public async Task<T?> LoadAsync<T>(string name) where T : class
    {
        await Load(name);
        return _engine.World.FindFirst<T>();
    }

    /// <summary>
    /// Loads a screen now (<see cref="LoadNow(string)"/>) and answers its controller, the first active component of
    /// type <typeparamref name="T"/>. Throws for an unknown name, and names the screen and the type when the screen
    /// has no such component.
    /// </summary>
    public T LoadNow<T>(string name) where T : class
    {
        LoadNow(name);
        return FindController<T>();
    }

    /// <summary>The first active component of type <typeparamref name="T"/> in the world; throws naming the current
    /// screen and the type when there is none.</summary>
    public T FindController<T>() where T : class =>
        _engine.World.FindFirst<T>() ?? throw new InvalidOperationException(
            "Screen '" + CurrentScreen + "' has no active " + typeof(T).Name);

    /// <summary>Builds a template and places it under the parent (or as a root), now.</summary>
    public GameObject Instantiate(string address, GameObject? parent = null)
    {
        if (!_engine.Registry.TryGetTemplate(address, out var builder))
        {
            throw new InvalidOperationException("Template '" + address + "' is not registered");
        }
        var obj = builder();
        if (parent != null)
        {
            obj.SetParent(parent);
        }
        else
        {
            _engine.World.Add(obj);
        }
        return obj;
    }

    /// <summary>Instantiates a template at the next frame, as an asynchronous load would.</summary>
    public Task<GameObject> InstantiateAsync(string address, GameObject? parent = null)
    {
        var completion = new TaskCompletionSource<GameObject>(TaskCreationOptions.RunContinuationsAsynchronously);
        _engine.RunNextFrame(() =>
        {
            try
            {
                completion.TrySetResult(Instantiate(address, parent));
            }
            catch (Exception e)
            {
                completion.TrySetException(e);
            }
        });
        return completion.Task;
    }
}
