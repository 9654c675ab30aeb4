namespace Mosslight.Game.Growth;

// What the pet screens ask of the server. Prices are the callers' to check.
public sealed partial class PetModule
{
    /// <summary>Counts the replacements, which take the two positions in turn.</summary>
    private int _changeNum = -1;

    /// <summary>The position last asked for. The reply to a deploy does not repeat it.</summary>
    public int ChangePos { get; set; } = -1;

    /// <summary>The inputs of the compose under way, first the one that is kept.</summary>
    public List<int> ComposePetGuids { get; } = [];

    public int CurEatGuid { get; private set; } = -1;

    public int CurEatPos { get; private set; } = -1;

    /// <summary>Deploys a pet where there is room, or else in place of another. One that is deployed gains a level.</summary>
    public void ShowPetDispose(int guid)
    {
        var state = GetPetState(guid);
        if (state == PetState.Upgrade)
        {
            if (CheckLevelUp(guid, true)) SendLevelUp(guid);
            return;
        }

        if (state == PetState.Replace) ChangePos = ++_changeNum % PetPosition.Count + PetPosition.Left;
        else ChangePos = GetPetDataByPos(PetPosition.Left) == null ? PetPosition.Left : PetPosition.Right;
        SendBattlePet(guid, ChangePos);
    }

    public void SendBattlePet(int guid, int loadPos) => SendMessage(new LoadPetReq { posi = loadPos, dbId = guid });

    public void SendUnloadPet(int guid, int loadPos)
    {
        ChangePos = loadPos;
        SendMessage(new UnloadPetReq { dbId = guid });
    }

    public void SendLevelUp(int guid) => SendMessage(new PetLevelUpReq { dbId = guid });

    // A copy, since the request may wait out a reconnect while the page empties the list.
    public void SendCompose() => SendMessage(new PetSynthetizeReq { dbIds = [.. ComposePetGuids] });

    /// <param name="locks">The key of each line to spare.</param>
    public void SendPetWash(int guid, List<int> locks) =>
        SendMessage(new PetAttributeWashingReq { dbId = guid, locks = locks });

    public void SendSaveWash(int guid, bool save) =>
        SendMessage(new PetAttributeWashingChoiceReq { dbId = guid, save = save });

    public void SendEat(int guid, int pos)
    {
        (CurEatGuid, CurEatPos) = (guid, pos);
        SendMessage(new PetEatingReq { dbId = guid, posi = pos });
    }
}
