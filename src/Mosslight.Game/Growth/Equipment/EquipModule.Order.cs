namespace Mosslight.Game.Growth;

// Each page wants the pieces that matter to it at the top of the grid.
public sealed partial class EquipModule
{
    /// <summary>The base order: higher quality, lower position, higher level, lower item, lower guid.</summary>
    public static int CompareEquip(CEquipData a, CEquipData b)
    {
        return Rank(a).CompareTo(Rank(b));

        static (int, int, int, int, int) Rank(CEquipData piece) =>
            (-piece.Quality, piece.equipPos, -piece.level, piece.equiId, piece.dbId);
    }

    /// <summary>Arranges <see cref="Equips"/> for the page in front. The wash page leaves it as it is.</summary>
    public void updateSortEquipDatas()
    {
        switch (ShowType)
        {
            case PageMode.List: sortEquipsListByOnNullPos(); break;
            case PageMode.Compose: sortEquipsListByCanCompose(); break;
            case PageMode.Strengthen: sortEquipsListByCanLevelUp(); break;
        }
    }

    /// <summary>What is worn, then what would be better.</summary>
    public void sortEquipsListByOnNullPos()
    {
        Equips.Sort(CompareEquip);
        PutFirst([.. GetWearEquips(), .. Equips.Where(piece => CheckBetterEquipByEquipId(piece.dbId))]);
    }

    /// <summary>What is worn, with those that can be strengthened swapped to the front.</summary>
    public void sortEquipsListByCanLevelUp()
    {
        Equips.Sort(CompareEquip);
        var worn = GetWearEquips();
        for (int i = 0; i < worn.Count; i++)
        {
            int ready = worn.FindIndex(i, piece => CheckLevelUp(piece.dbId, false));
            if (ready > i) (worn[i], worn[ready]) = (worn[ready], worn[i]);
        }
        PutFirst(worn);
    }

    /// <summary>Each worn piece with its likes, then the other sets.</summary>
    public void sortEquipsListByCanCompose()
    {
        Equips.Sort(CompareEquip);
        var sets = GetCanComposeEquipGuids().Select(GetEquipData).OfType<CEquipData>().ToList();
        var wornSets = GetWearEquips().SelectMany(worn => sets.Where(like => like.equiId == worn.equiId).Prepend(worn));
        PutFirst([.. wornSets, .. sets]);
    }

    private void PutFirst(List<CEquipData> leaders) =>
        _equipNotify.equis = [.. leaders.Concat(Equips).DistinctBy(piece => piece.dbId)];
}
