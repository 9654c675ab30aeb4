namespace Mosslight.Piloting;

/// <summary>The circumstances of an <see cref="Arena"/>.</summary>
public sealed record ArenaOptions
{
    public PilotOptions Pilot { get; init; } = new();

    /// <summary>The level whose map, waves and traps every stage uses. The proving ground has only a map.</summary>
    public int Level { get; init; } = Ids.Stageplan.ProvingGround;

    /// <summary>Changes the level before it is played.</summary>
    public Action<LevelInfo>? EditLevel { get; init; }

    /// <summary>Unless this is set the stage never ends, so that a kill brings no experience and no screen.</summary>
    public bool CanBeCleared { get; init; }

    public int Stages { get; init; } = 2;

    /// <summary>Each stage's items and counts.</summary>
    public (int Item, int Count)[] Rewards { get; init; } = [];

    /// <summary>
    /// Laid over 1000 health, 100 attack and a speed of 4500. No hit is critical or dodged unless set here.
    /// </summary>
    public Dictionary<int, int> Attributes { get; init; } = [];

    /// <summary>An Equip row; without one the hero fights with the default skill.</summary>
    public int Weapon { get; init; } = LoadResourceInfo.NoWeapon;

    /// <summary>Pet rows.</summary>
    public int[] Pets { get; init; } = [];

    /// <summary>What the hero begins with.</summary>
    public int[] Buffs { get; init; } = [];

    /// <summary>False keeps the hero from ever shooting by itself.</summary>
    public bool HeroShoots { get; init; } = true;

    /// <summary>The stage's strength, which each monster's row scales.</summary>
    public int MonsterHp { get; init; } = 1000;

    public int MonsterAttack { get; init; } = 50;

    /// <summary>Whether the battle screen is open, as well as the joystick.</summary>
    public bool WithHud { get; init; }

    /// <summary>Runs once the tables are read and before anyone is built: the place to install rows.</summary>
    public Action? Prepare { get; init; }
}
