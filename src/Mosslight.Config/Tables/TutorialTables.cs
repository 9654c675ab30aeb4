namespace Mosslight.Config;

/// <summary>A tutorial step. The keys run from 1 without a gap.</summary>
public sealed class GuideConfig : Table<GuideConfig>
{
    public int Id;
    /// <summary>The guide that it belongs to; these rise with the key.</summary>
    public int guideId;
    /// <summary>Its number within the guide, from 1.</summary>
    public int order;
    /// <summary>A GuideTriggerTypeType, or 0 for no condition.</summary>
    public int conditionType;
    /// <summary>
    /// LEVELUNLOCK: [difficulty, volume, chapter, stage]. CHECKBAGPROP: triples (item, least count, 0).
    /// </summary>
    public int[] conditionParam = [];
    /// <summary>The step waits for this panel.</summary>
    [Refers<PanelConfig>] public int panelId;
    /// <summary>A GuidePointTypeType.</summary>
    public int pointType;
    /// <summary>The target's path below the panel.</summary>
    public string btnName = "";
    /// <summary>
    /// The record whose id ends a cell's path: 1 unworn gear, 2 gear that can level, 3 the first pet, 4 gear that can
    /// be composed, 6 none.
    /// </summary>
    public int itemDataType;
    /// <summary>The guide stands on the left at 0, otherwise on the right.</summary>
    public int NPCfest;
    /// <summary>[x, y] of the speech box in its area.</summary>
    public float[] bOffset = [];
    /// <summary>1: finishing this step records the guide as done.</summary>
    public int keyStep;
    /// <summary>A GuideDesPosAreaTypeType.</summary>
    public int desPos;
    [LanguageId] public int des;
    /// <summary>A GuideTypeType; a forced step darkens the screen.</summary>
    public int type;
    public int[] goParam = []; // Not used by the client.
    /// <summary>Paths of further objects lifted above the dark.</summary>
    public string[] light = [];
    /// <summary>[1, 0] sorts resting pets first for this step, [2, 0] pets that can level.</summary>
    public int[] refreshBagType = [];
}

/// <summary>A gated feature, keyed by <see cref="UnlockIdType"/>. Without a row it is open.</summary>
public sealed class UnlockConfig : Table<UnlockConfig>
{
    public int id;
    /// <summary>An UnlockTypeType; only PASS_STAGE ever opens.</summary>
    public int conditionType;
    /// <summary>[difficulty, volume, chapter, stage]; volume -1 is the prologue. Empty is always open.</summary>
    public int[] conditionParam = [];
    /// <summary>1: a pop-up announces it.</summary>
    public int feedback;
    /// <summary>The pop-up's picture.</summary>
    [SpriteIn("image/newmain/")] public string icon = "";
    public int[] goParam = []; // Not used by the client.
    /// <summary>The toast while it is locked.</summary>
    [LanguageId] public int tips;
    /// <summary>The pop-up's text.</summary>
    [LanguageId] public int desc;
}
