namespace Mosslight.Game.Combat;

/// <summary>On a child of a lob's template: keeps it on the floor where the lob will come down.</summary>
public sealed class LandingMark : Behaviour
{
    protected override void OnLateUpdate()
    {
        if (Object.Parent?.Get<ParabolaAction>() is { IsLive: true } lob) Object.Position = lob.info.targetPos.Flat;
    }
}

/// <summary>Plays a sound each time that a pooled effect is shown.</summary>
public sealed class EffectSound : Behaviour
{
    /// <summary>A row of the Sound table.</summary>
    public int Sound { get; set; }

    private bool isDue;

    // Not played here: a pool that fills itself switches each new instance on for a moment.
    protected override void OnEnable() => isDue = true;

    protected override void OnUpdate()
    {
        if (isDue) GamesManager.audioMgr.PlaySound(Sound);
        isDue = false;
    }
}
