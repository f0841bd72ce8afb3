namespace LevelBuilder
{
    /// <summary>One entry of a level's monster list: a skin name and how many.</summary>
    public readonly struct MonsterEntry
    {
        public readonly string Monster;
        public readonly int Skin;
        public readonly int Count;

        public MonsterEntry(string monster, int skin, int count)
        {
            Monster = monster;
            Skin = skin;
            Count = count;
        }
    }
}
