using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Core;
using Engine.Physics;
using Tamb;

namespace App;

/// <summary>
/// Registry of live entities with per-class lists kept in constant time through an index record on each object,
/// deferred removal while an activity or a removal runs, and the fixed-step world update.
/// </summary>
public sealed partial class DefaultEntityManager : ObserverManager<EntityObserver>, IEntityManager
{
    private const string UPDATE_COMPONENT_KEY = nameof(UpdateComponent);

    private readonly ILevelManager _levelManager;
    private readonly TypeNameCache _nameCache = new();
    private readonly TypeTreeCache<Entity> _treeCache = new();
    private readonly Dictionary<string, IList> _cachedComponents = new();
    private readonly Dictionary<Type, IList[]> _classLists = new();
    private IList? _updateList;
    private readonly List<IActivity> _activities = new();
    private readonly Queue<Entity> _toBeRemovedEntities = new();
    private readonly List<Entity> _entities = new();
    private PhysicsScene? _physics;
    private int _entityLocker;
    private float _accumulatedTime;

    /// <param name="view">The node under which entity objects live.</param>
    /// <param name="levelManager">The hub written into every added entity.</param>
    /// <param name="physics">The simulation stepped before the activities; by default the one on the view's
    /// ancestors.</param>
    public DefaultEntityManager(GameObject view, ILevelManager levelManager, PhysicsScene? physics = null)
    {
        View = view;
        _levelManager = levelManager;
        _physics = physics;
    }

    public GameObject View { get; }

    public IReadOnlyList<Entity> Entities => _entities;

    /// <summary>Whether an activity or a removal is running (removals requested now are deferred).</summary>
    public bool IsBusy => _entityLocker > 0;

    /// <summary>Entities waiting for removal.</summary>
    public int PendingRemovalCount => _toBeRemovedEntities.Count;

    public void AddEntity(Entity entity)
    {
        var record = GetRecord(entity);
        if (record.EntityTree[0] == -1)
        {
            Register(entity, record);
        }
        // An entity killed inside its own begin callbacks is already unregistered and pooled: it stays off.
        if (record.EntityTree[0] != -1)
        {
            entity.GameObject.SetActive(true);
        }
    }

    public void RemoveEntity(Entity entity)
    {
        _toBeRemovedEntities.Enqueue(entity);
        ProcessRemovals();
    }

    public IReadOnlyList<T> FindEntities<T>() where T : class => GetList<T>();

    public IReadOnlyList<T> FindComponents<T>() where T : class => GetList<T>();

    public void AddActivity(IActivity activity) => _activities.Add(activity);

    public void ProcessUpdate(float delta)
    {
        _accumulatedTime += delta;
        var config = _levelManager.ConfigManager;
        var maxTimeStep = config.MaxTimeStep;
        while (_accumulatedTime >= maxTimeStep)
        {
            _accumulatedTime -= maxTimeStep;
            Step(maxTimeStep);
        }
        if (_accumulatedTime >= config.MinTimeStep)
        {
            var remainder = _accumulatedTime;
            _accumulatedTime = 0;
            Step(remainder);
        }
    }

    private void Step(float dt)
    {
        _physics ??= View.GetComponentInParent<PhysicsScene>();
        _physics?.Simulate(dt);
        var count = _activities.Count;
        for (var i = 0; i < count; i++)
        {
            _entityLocker++;
            try
            {
                _activities[i].ProcessUpdate(dt);
            }
            finally
            {
                _entityLocker--;
            }
            ProcessRemovals();
        }
    }

    private void ProcessRemovals()
    {
        while (_toBeRemovedEntities.Count > 0 && _entityLocker == 0)
        {
            var entity = _toBeRemovedEntities.Dequeue();
            _entityLocker++;
            try
            {
                _levelManager.PoolManager.Destroy(entity);
                Unregister(entity);
            }
            finally
            {
                entity.GameObject.SetActive(false);
                _entityLocker--;
            }
        }
    }

    private void Register(Entity entity, IndexCache record)
    {
        entity.LevelManager = _levelManager;
        var update = record.Update;
        if (update != null)
        {
            var list = UpdateList;
            record.ComponentTree[0] = list.Count;
            update.ListPosition = list.Count;
            update.Owner = this;
            list.Add(update);
            if (update.HasUpdateWork)
            {
                _working.Add(update);
            }
        }
        var lists = ClassLists(entity, record);
        for (var k = 0; k < lists.Length; k++)
        {
            var list = lists[k];
            record.EntityTree[k + 1] = list.Count;
            list.Add(entity);
        }
        // A kill from inside the begin callbacks waits until the entity is fully registered, so it leaves whole.
        _entityLocker++;
        try
        {
            update?.Begin();
        }
        finally
        {
            record.EntityTree[0] = _entities.Count;
            _entities.Add(entity);
            _entityLocker--;
        }
        ProcessRemovals();
    }

    private void Unregister(Entity entity)
    {
        var record = entity.GameObject.GetComponent<IndexCache>();
        if (record == null)
        {
            return;
        }
        var position = record.EntityTree[0];
        if (position == -1 || position >= _entities.Count || _entities[position] != entity)
        {
            return;
        }
        record.EntityTree[0] = -1;
        RemoveAt(_entities, position, 0);
        try
        {
            // The dying entity is still in its class lists while its end callbacks run.
            record.Update?.End();
        }
        finally
        {
            if (record.Update != null)
            {
                RemoveUpdate(record.Update);
                RemoveAt(UpdateList, record.ComponentTree[0], -1);
                record.ComponentTree[0] = -1;
                record.Update.ListPosition = -1;
                record.Update.Owner = null;
            }
            var lists = ClassLists(entity, record);
            for (var k = 0; k < lists.Length; k++)
            {
                RemoveAt(lists[k], record.EntityTree[k + 1], k + 1);
                record.EntityTree[k + 1] = -1;
            }
            entity.LevelManager = null;
        }
    }

    /// <summary>Swap-with-last removal; the moved element's record gets its new position.</summary>
    /// <param name="slot">The tree slot of the moved entity's record, or -1 for the update-component list.</param>
    private static void RemoveAt(IList list, int position, int slot)
    {
        var last = list.Count - 1;
        if (position < 0 || position > last)
        {
            return;
        }
        if (position != last)
        {
            var moved = list[last]!;
            list[position] = moved;
            var movedRecord = ((Component)moved).GameObject.GetComponent<IndexCache>()!;
            if (slot == -1)
            {
                movedRecord.ComponentTree[0] = position;
                ((UpdateComponent)moved).ListPosition = position;
            }
            else
            {
                movedRecord.EntityTree[slot] = position;
            }
        }
        list.RemoveAt(last);
    }

    private static IndexCache GetRecord(Entity entity)
    {
        var obj = entity.GameObject;
        var record = obj.GetComponent<IndexCache>();
        if (record == null)
        {
            record = obj.AddComponent(new IndexCache(obj.GetComponent<UpdateComponent>()));
        }
        return record;
    }

    // The update-component list, looked up once.
    private IList UpdateList => _updateList ??= GetList(UPDATE_COMPONENT_KEY, typeof(UpdateComponent));

    // The class lists of the entity's type (the class nearest to Entity first), kept on its record for this manager.
    private IList[] ClassLists(Entity entity, IndexCache record)
    {
        if (record.ListsOwner == this && record.Lists != null)
        {
            return record.Lists;
        }
        var type = entity.GetType();
        if (!_classLists.TryGetValue(type, out var lists))
        {
            var tree = _treeCache.GetTree(type);
            lists = new IList[Math.Min(tree.Count, IndexTree.SIZE - 1)];
            for (var k = 0; k < lists.Length; k++)
            {
                lists[k] = GetList(_nameCache.GetName(tree[k]), tree[k]);
            }
            _classLists.Add(type, lists);
        }
        record.Lists = lists;
        record.ListsOwner = this;
        return lists;
    }

    private List<T> GetList<T>() where T : class => (List<T>)GetList(_nameCache.GetName(typeof(T)), typeof(T));

    private IList GetList(string name, Type type)
    {
        if (!_cachedComponents.TryGetValue(name, out var list))
        {
            list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(type))!;
            _cachedComponents.Add(name, list);
        }
        return list;
    }
}
