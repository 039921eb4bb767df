using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Wave spawner (interface stub; the waves work fills it in).</summary>
public class SpawnerHardSt3 : Behaviour
{
    public void StopMonSpawn() { }
}
