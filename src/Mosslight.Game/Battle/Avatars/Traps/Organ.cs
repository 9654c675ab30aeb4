namespace Mosslight.Game.Battle;

/// <summary>A trap. Its AI may slide it to and fro, or make it cast.</summary>
public sealed class Organ : HurtfulAvatar
{
    public OrganInfo mInfo => (OrganInfo)info;

    protected override void OnStart()
    {
        base.OnStart();
        StartAi(new OrganAgent(this));
    }
}

/// <summary>A trap's record.</summary>
public sealed class OrganInfo : MonsterInfo
{
    public bool isMove;

    /// <summary>The two ends of its way; it starts at the first.</summary>
    public Vector3[] movePoints;

    public bool isReleaseSkill;

    /// <summary>The skill that it casts; -1 for a trap without AI events.</summary>
    public int actionId;

    public OrganInfo(int dataId, int oriented, Vector3[] movePoints, Vector3 bornosition, bool isMove)
        : base(dataId, oriented, bornosition)
    {
        this.movePoints = movePoints;
        this.isMove = isMove;
        type = AvatarType.ORGAN;
    }

    public override void init(int id)
    {
        base.init(id);
        var first = aiOptCon?.eventid is [var eventId, ..] ? AieventConfig.Find(eventId) : null;
        isReleaseSkill = first?.type == AieventType.RELEASESKILL;
        actionId = first?.param1 ?? -1;
    }

    public override void destroy() => movePoints = [];
}
