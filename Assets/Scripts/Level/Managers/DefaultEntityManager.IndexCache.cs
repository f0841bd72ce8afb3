using System.Collections;
using Engine.Core;

namespace App;

public sealed partial class DefaultEntityManager
{
    /// <summary>Positions of one object in the manager's lists, kept on the object across pool reuses.</summary>
    public sealed class IndexCache : Component
    {
        internal IndexCache(UpdateComponent? update)
        {
            Update = update;
        }

        /// <summary>Slot 0: position in <see cref="Entities"/>; slots 1 and 2: positions in the class lists.</summary>
        public IndexTree EntityTree { get; } = new();

        /// <summary>Slot 0: position in the update-component list.</summary>
        public IndexTree ComponentTree { get; } = new();

        internal UpdateComponent? Update { get; }

        /// <summary>The class lists of <see cref="ListsOwner"/> this entity goes in.</summary>
        internal IList[]? Lists { get; set; }

        internal DefaultEntityManager? ListsOwner { get; set; }
    }

    /// <summary>Three list positions, -1 when not in the list.</summary>
    public sealed class IndexTree
    {
        public const int SIZE = 3;

        private readonly int[] _indices = { -1, -1, -1 };

        public int this[int slot]
        {
            get => _indices[slot];
            set => _indices[slot] = value;
        }
    }
}
