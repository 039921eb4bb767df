using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Wave spawner (interface stub; the waves work fills it in).</summary>
public class SpawnerSt4 : Behaviour
{
    public void StopMonSpawn() { }
}
