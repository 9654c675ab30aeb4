namespace Mosslight.Game.Battle;

/// <summary>
/// How far a shot's body reaches, and how far the blast that a lob or a mark leaves at its end will hit, as the rows'
/// bodies say: what a hand that plays beside the fight must keep clear of. Bodies are measured once each.
/// </summary>
public sealed class BlastReach
{
    private readonly Dictionary<string, float> reaches = [];

    public static float RadiusOf(SceneObject body) => body.LocalScale.X *
        (body.GetBelow<CapsuleTrigger>()?.Radius ?? body.GetBelow<BoxTrigger>()?.Size.X / 2 ?? 0);

    /// <summary>The reach of what the row leaves at its end; a body that does not hit passes the question on.</summary>
    public float After(SkillActionConfig row, int depth = 0)
    {
        if (row.endtype is not (SkillActionEndtypeType.DEADNEWSHOOT or SkillActionEndtypeType.NONENEWSHOOT) ||
            depth > 4) return 0;
        return row.endparam.Select(SkillActionConfig.Find).OfType<SkillActionConfig>()
            .Select(next => Of(next) is > 0 and var own ? own : After(next, depth + 1))
            .DefaultIfEmpty(0).Max();
    }

    private float Of(SkillActionConfig row)
    {
        if (EffectConfig.Find(row.modeltxt) is not { res: var res }) return 0;
        if (reaches.TryGetValue(res, out float known)) return known;
        var body = World.Resources.Load<Template>(ResPath.GetEffectPath() + res)?.Instantiate();
        float reach = body == null ? 0 : RadiusOf(body);
        body?.Destroy();
        return reaches[res] = reach;
    }
}
