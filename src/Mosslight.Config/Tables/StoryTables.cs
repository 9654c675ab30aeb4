namespace Mosslight.Config;

/// <summary>An adventure that a stage can hold.</summary>
public sealed class StoryeventConfig : Table<StoryeventConfig>
{
    public int id;

    /// <summary>The volume that it may appear in, when it names no chapter; 0 for all but the prologue.</summary>
    public int volumeId;

    /// <summary>The chapter that it may appear in; 0 for any.</summary>
    public int chapterId;
    /// <summary>When it runs, a StoryEvTypeType.</summary>
    public int storyEvType;

    /// <summary>The ids of the stages that it may appear on; empty for any but the first and last.</summary>
    public int[] storyEvTypeParameter = [];
    /// <summary>A StoryEvClientTypeType; none of them holds an event back.</summary>
    public int storyEvClientType;
    public int[] storyEvClientTypeParameter = [];
    public int storyItemId; // Not used by the client.
    public int storyAchievementId; // Not used by the client.

    /// <summary>How often an account may meet it; 0 for no limit.</summary>
    public int globalFrequency;

    /// <summary>How often one run may hold it; 0 for no limit.</summary>
    public int frequency;

    /// <summary>Its chance on each stage that it fits, per mille.</summary>
    public int probability;
    /// <summary>A StoryErRewardTypeType: a character or supply box, a dialogue, or the hidden shop.</summary>
    public int storyErRewardType;
    /// <summary>
    /// What the server chooses from. A character 110001 here cancels the free heal of the stage before.
    /// </summary>
    public int[] IdNums = [];
    /// <summary>A StoryEvSaveTypeType.</summary>
    public int saveType;
    /// <summary>The plot shown as the stage starts.</summary>
    [Refers<StorybranchConfig>] public int id1;
    /// <summary>The plot shown when it is cleared.</summary>
    [Refers<StorybranchConfig>] public int id2;
}

/// <summary>A step of a dialogue: a line, a list of options or one option.</summary>
public sealed class StorybranchConfig : Table<StorybranchConfig>
{
    public int id;
    /// <summary>0 the dialogue panel, 1 the scroll.</summary>
    public int uitype;
    public int[] consume = []; // Not used by the client.
    /// <summary>The speaker; without one the step shows nothing.</summary>
    [Refers<ModelConfig>] public int modelId;
    public int chatPostur; // Not used by the client.
    /// <summary>A LeftRightType.</summary>
    public int position;
    /// <summary>A StoryBrTypeType. An option list needs the right side and at least two options.</summary>
    public int storyBrType;
    /// <summary>The line, or the option's label.</summary>
    [LanguageId] public int text;
    [Refers<StorybranchConfig>] public int[] optionList = [];
    /// <summary>Added to the run's story score.</summary>
    public int fraction;
    /// <summary>What follows, a StoryBrRewardTypeType from NONE to RANDOMSHOP.</summary>
    public int storyBrRewardType;
    /// <summary>For GOON and RANDOMGOON the next steps, for ITEM pairs (item, count), for BUFF one buff.</summary>
    public int[] itemIdNum = [];
}

/// <summary>The stock of a hidden shop. The client does not read it.</summary>
public sealed class StoryshopConfig : Table<StoryshopConfig>
{
    public int id;

    /// <summary>Offers shown, [least, most].</summary>
    public int[] commodityNum = [];
    public int itemWeight;
    public int buffWeight;

    /// <summary>The items, with their counts, weights and prices side by side below. Likewise the buffs.</summary>
    [Refers<ItemConfig>] public int[] itemsList = [];
    public int[] itemsNum = [];
    public int[] itemsWeight = [];
    [Refers<ItemConfig>] public int[] itemsCurrency = [];
    public int[] itemsPrice = [];
    [Refers<BuffConfig>] public int[] buffsList = [];
    public int[] buffsWeight = [];
    [Refers<ItemConfig>] public int[] buffsCurrency = [];
    public int[] buffsPrice = [];
}
