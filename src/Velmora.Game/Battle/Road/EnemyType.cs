namespace Velmora.Game;

/// <summary>The kinds of enemy. Pools and method names call the fast one small.</summary>
public enum EnemyType
{
    Normal = 1,
    Fast = 2,
    Elite = 3,
    Boss = 4,
}
