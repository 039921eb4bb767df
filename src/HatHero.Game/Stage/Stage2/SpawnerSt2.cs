using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Wave spawner (interface stub; the waves work fills it in).</summary>
public class SpawnerSt2 : Behaviour
{
    public void StopMonSpawn() { }
}
