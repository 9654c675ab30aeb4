namespace Mosslight.Config;

/// <summary>An achievement.</summary>
public sealed class StoryachievementConfig : Table<StoryachievementConfig>
{
    public int Id;
    [LanguageId] public int name;
    [LanguageId] public int introduce;
    public string description = ""; // Not used by the client.
    /// <summary>Its tab, a StoryAcTypeType.</summary>
    public int storyAcType;
    /// <summary>The chapter under which it is grouped; 0 for none.</summary>
    [Refers<StagechapterConfig>] public int stagechapterId;
    public int reset; // Not used by the client.
    /// <summary>Above 0: a link of that chain, listed only while it is the current one.</summary>
    public int groupId;
    /// <summary>What the server counts, a StoryAcRewardTypeType.</summary>
    public int storyAcRewardType;

    /// <summary>Narrows what is counted to these items, chapters, steps or buffs.</summary>
    public int[] rewardId = [];
    /// <summary>The count to reach.</summary>
    public int limit;
    /// <summary>The reward, [item, count].</summary>
    [Refers<ItemConfig>(Stride = 2)] public int[] itemIdNum = [];
    /// <summary>The group's picture, taken from its first achievement.</summary>
    [SpriteIn("image/bigpicture/")] public string chapterIcon = "";
}

/// <summary>A task of the pursuit list.</summary>
public sealed class PursuitConfig : Table<PursuitConfig>
{
    public int Id;
    [LanguageId] public int name;
    [LanguageId] public int description;
    /// <summary>A PursuitTypeType, which also decides where its button leads.</summary>
    public int pursuitType;
    /// <summary>For COMPLETESTAGE, [chapter, stage].</summary>
    public int[] completeId = [];
    /// <summary>The count to reach.</summary>
    public int limit;

    /// <summary>The reward, as pairs (item, count).</summary>
    [Refers<ItemConfig>(Stride = 2)] public int[] itemIdNum = [];
}
