namespace HatHero.Game;

/// <summary>The enemy classes of each dispatch role, in table order; rebuilt when the table changes.</summary>
internal static class EnemyDispatch
{
    static readonly EnemyRole[] Roles = { EnemyRole.Ground, EnemyRole.Sky, EnemyRole.Boss, EnemyRole.Parry, EnemyRole.TimeDeath };
    static readonly Type[]?[] byRole = new Type[Roles.Length][];

    static EnemyDispatch() => EnemyTable.Changed += () => Array.Clear(byRole);

    /// <summary>The classes with <paramref name="role"/>; the array is shared, do not change it.</summary>
    public static Type[] For(EnemyRole role)
    {
        int slot = Array.IndexOf(Roles, role);
        if (slot < 0) return Array.Empty<Type>();
        return byRole[slot] ??= Build(role);
    }

    static Type[] Build(EnemyRole role)
    {
        var list = new List<Type>();
        foreach (var (type, roles) in EnemyTable.Rows)
            if ((roles & role) != 0) list.Add(type);
        return list.ToArray();
    }
}
