namespace Mosslight.Game.Growth;

// What the screens, the tutorial and the battle ask about the gear. A guid is a piece's dbId.
public sealed partial class EquipModule
{
    /// <summary>How many equal pieces make a better one.</summary>
    public const int ComposeCount = 3;

    public CEquipData? GetEquipData(int guid) => Equips.Find(piece => piece.dbId == guid);

    /// <summary>By position.</summary>
    public List<CEquipData> GetWearEquips() =>
        [.. Equips.Where(piece => piece.loaded).OrderBy(piece => piece.equipPos)];

    public List<CEquipData> GetNotWearEquips() => Equips.FindAll(piece => !piece.loaded);

    public CEquipData? GetWearEquip(int equipPos) => Equips.Find(piece => piece.loaded && piece.equipPos == equipPos);

    public CEquipData? GetWearEquipById(int guid) => Equips.Find(piece => piece.loaded && piece.dbId == guid);

    /// <summary>The Equip row of what is worn at a position; -1 for none.</summary>
    public int GetWearEquipID(int equipPos) => GetWearEquip(equipPos)?.RowId ?? -1;

    public int GetEquipQuality(int guid) => GetEquipData(guid)?.Quality ?? -1;

    /// <summary>The piece's Equip row; -1 for none.</summary>
    public int GetEquipID(int guid) => GetEquipData(guid)?.Row?.id ?? -1;

    public bool IsMaxQuality(int guid) => GetEquipData(guid)?.Row is { nextId: -1 };

    public bool IsMaxLevel(int guid) => GetEquipData(guid) is { isLevelUp: false };

    public bool IsTheSameEquip(int idA, int idB) => GetEquipData(idA) is { } a && a.equiId == GetEquipData(idB)?.equiId;

    public bool CanWashEquip(int guid) => GetEquipData(guid) is { additions.Count: > 0 };

    /// <summary>The lines that wait to be kept or dropped; null for a piece that is not held.</summary>
    public List<CAddiData>? GetWashDatas(int guid) => GetEquipData(guid)?.washingAdditions;

    /// <summary>The main attribute at the piece's level, before rounding.</summary>
    public float GetCurAttributeValue(int guid)
    {
        if (GetEquipData(guid) is not { level: > 0, Row: { } row } piece) return 0;
        float value = row.addAttri1;
        for (int level = 1; level < piece.level; level++) value += row.addAttri1plus;
        return value;
    }

    /// <summary>The price of leaving a level, as [item, count, item, count, ...].</summary>
    public List<int> GetEquipConsume(int equipPos, int level)
    {
        if (EquiplevelupConfig.Find(level) is not { } row) return [];
        string[] prices = [row.cost1, row.cost2, row.cost3, row.cost4, row.cost5, row.cost6];
        string price = prices.ElementAtOrDefault(equipPos - 1) ?? "";
        return [.. price.Split([';', ','], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
    }

    /// <summary>Whether the piece can be strengthened now. Only the first thing lacking gets a toast.</summary>
    public bool CheckLevelUp(int guid, bool showTips) =>
        IsOpen(UnlockIdType.EQUIP_UP)
        && GetEquipData(guid) is { isLevelUp: true, Row: not null } piece
        && GetEquipConsume(piece.equipPos, piece.level).Chunk(2)
            .All(pair => pair is not [var item, var count] || Utils.IsCost(item, count, showTips));

    /// <summary>Whether the piece's position is bare, or holds one of a lower quality.</summary>
    public bool CheckBetterEquipByEquipId(int guid) =>
        GetEquipData(guid) is { } piece
        && (GetWearEquip(piece.equipPos) is not { } worn || (worn.Item != null && piece.Quality > worn.Quality));

    /// <summary>Whether a piece lies in the bag while its position is bare.</summary>
    public bool CheckHaveEquipWear() => GetNotWearEquips().Exists(piece =>
        piece.equipPos is >= EquipPosition.Weapon and <= EquipPosition.Last && GetWearEquip(piece.equipPos) == null);

    public List<CEquipData> GetSameQualityType(int equipId, int quality, int type) =>
        Equips.FindAll(piece => piece.equiId == equipId && piece.Quality == quality && piece.equipPos == type);

    public bool CheckCompose(int guid) =>
        GetEquipData(guid) is { isSynthetize: true } piece
        && GetSameQualityType(piece.equiId, piece.Quality, piece.equipPos).Count >= ComposeCount;

    /// <summary>Every piece of which enough are held, kind by kind. What is worn leads, and so does its kind.</summary>
    public List<int> GetCanComposeEquipGuids() =>
    [
        .. GetWearEquips().Concat(GetNotWearEquips())
            .GroupBy(piece => piece.equiId)
            .Where(kind => kind.Count() >= ComposeCount)
            .SelectMany(kind => kind, (_, piece) => piece.dbId),
    ];

    private static bool IsOpen(int feature) => GamesManager.unlockMgr.IsUnlock(feature, false);
}
