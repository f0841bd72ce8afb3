using System.Collections.Generic;

namespace App;

/// <summary>A catalogue entry: what one unit costs and what it grants, as ordered (id, amount) pairs.</summary>
public interface IStoreItem
{
    string ItemId { get; }

    IReadOnlyList<(string ItemId, int Amount)> Costs { get; }

    IReadOnlyList<(string ItemId, int Amount)> Gains { get; }
}
