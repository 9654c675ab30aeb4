namespace Mosslight.Game.Combat;

/// <summary>A buff that brings others into the stage, around its owner.</summary>
public abstract class SummonBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    /// <summary>A place that the owner could walk to, at most <paramref name="reach"/> beyond its body.</summary>
    protected static Vector3 PlaceNear(AvatarBase owner, float reach)
    {
        var place = Utils.randomPos(owner.navAgent, owner.Position, owner.navRadius + reach, owner.navRadius, 1, 360);
        return Utils.canMove(owner.navAgent, place)
            ? place
            : Utils.raycastPosition(owner.Position, place, 0, owner.navAreaMask);
    }
}

/// <summary>Summons a pet, which reads its strength from this buff's row as it arrives.</summary>
public sealed class CallPetBuff(BuffContainer container, BuffInfo info) : SummonBuff(container, info)
{
    private const float Reach = 3;

    public override void initBuff()
    {
        if (Owner is not { } owner || Row.param1 is not [int petId, ..]) return;
        GamesManager.sceneMgr.createCallPet(petId, PlaceNear(owner, Reach), info.buffId, container.ownerGUID);
    }
}

/// <summary>Splits smaller monsters off its owner.</summary>
public sealed class DivideBuff(BuffContainer container, BuffInfo info) : SummonBuff(container, info)
{
    private const int FacingTheEntrance = 180;

    public override void initBuff()
    {
        if (Owner is not { } owner || Row.param1 is not [int monsterId, ..]) return;
        for (int i = 0; i < Row.param2.At(0); i++)
        {
            GamesManager.sceneMgr.createDivide(monsterId, PlaceNear(owner, Row.param3.At(0)), FacingTheEntrance);
        }
    }
}
