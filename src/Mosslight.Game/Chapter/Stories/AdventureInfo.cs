namespace Mosslight.Game.Chapter;

/// <summary>The story of one stage of the run, and how far it has got.</summary>
public sealed class AdventureInfo : BaseData
{
    public int StageId { get; set; } = -1;

    /// <summary>The Storyevent row.</summary>
    public int AdventureId { get; set; } = -1;

    /// <summary>The dialogue or the character that the server chose for it.</summary>
    public int AdventureChoiceId { get; set; } = -1;

    /// <summary>Null when the row is missing, and then the story never starts.</summary>
    public StoryeventConfig? StoryEventInfo { get; set; }

    /// <summary>Once set, the story never starts again.</summary>
    public bool IsComplete { get; set; }

    /// <summary>Steps restored from a saved run.</summary>
    public List<int> Triggers { get; set; } = [];

    /// <summary>The story became a supply box, which asks nothing of the player.</summary>
    public bool IsSupplyBox { get; set; }
}

/// <summary>What a story event asks before it starts. <see cref="StoryEvClientTypeType"/> names the kinds.</summary>
public class BaseAdventureCondition
{
    public int Condition { get; set; } = -1;
    public int ParamCondition { get; set; } = -1;

    public virtual bool IsMeetCondition() => false;

    public virtual int getId() => -1;
}

public sealed class NoneCondition : BaseAdventureCondition
{
    public override bool IsMeetCondition() => true;

    public override int getId() => StoryEvClientTypeType.NONE;
}

public sealed class GainSomeBuff : BaseAdventureCondition
{
    public override bool IsMeetCondition() => true;

    public override int getId() => StoryEvClientTypeType.BUFF;
}

public sealed class FinishDialog : BaseAdventureCondition
{
    public override bool IsMeetCondition() => true;

    public override int getId() => StoryEvClientTypeType.BRANCHSELECTION;
}
