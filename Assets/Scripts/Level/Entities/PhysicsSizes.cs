namespace App;

/// <summary>
/// Box sizes of the game's colliders, in cells. A mover's box is smaller than a cell so that it fits through a
/// one-cell corridor without touching its walls, and so that it always overlaps the one-cell box of a bomb planted
/// on the cell it stands on (the centres are at most half a cell apart on each axis, so the boxes overlap by at
/// least 0.4 on each).
/// </summary>
public static class PhysicsSizes
{
    /// <summary>Side of the hero's square box.</summary>
    public const float HERO_BOX = 0.8f;

    /// <summary>Side of a one-cell box (blocks, bombs, fire, pick-ups, the exit).</summary>
    public const float CELL_BOX = 1f;

    /// <summary>Side of a monster's square box.</summary>
    public const float MONSTER_BOX = 0.8f;

    /// <summary>
    /// Side of a fire cell's core, the only part of the fire that hurts the hero: the hero's box meets it exactly
    /// while the hero's centre is on the fire's cell (a centre on the edge between two cells counts for both), so a
    /// flame on the next cell never reaches a hero who stands still beside it. Monsters and bosses feel the whole
    /// cell.
    /// </summary>
    public const float FIRE_CORE_BOX = CELL_BOX - HERO_BOX + 0.002f;
}
