namespace Ostrel.Game.Enemies;

/// <summary>
/// One spawn row of a dungeon: the enemy template ("Enemy/" + kind id) and three authored numbers that travel
/// with the row. The spawner picks rows uniformly and reads only the template.
/// </summary>
public sealed record SpawnEnemyInfo(string EnemyTemplate, float Probability = 1f, int nMinNumSpawn = 1, int nMaxNumSpawn = 1);
