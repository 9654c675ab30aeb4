namespace Mosslight.Server;

/// <summary>How far a chapter has been played. Stages are counted from 0; -1 is none.</summary>
internal sealed class ChapterProgress
{
    public int Passed { get; set; } = -1;

    /// <summary>The furthest stage that has paid, and so has given its first-time loot.</summary>
    public int Reached { get; set; } = -1;

    public bool Finished { get; set; }
}

/// <summary>The open run, kept so that a client can resume it without asking.</summary>
internal sealed class Run
{
    public int ChapterId { get; set; }

    /// <summary>When the run was dealt, in milliseconds since 1970 by the server's clock; 0 in runs stored before.</summary>
    public long EnteredAt { get; set; }

    public List<RunStage> Stages { get; set; } = [];
    public int Relives { get; set; }
    public int RelivesUsed { get; set; }

    /// <summary>The stage whose shop was opened last; a purchase does not name it.</summary>
    public int? ShopStageId { get; set; }

    /// <summary>Whether the client has yet asked anything of the run beyond its dealing.</summary>
    public bool IsUntouched =>
        RelivesUsed == 0 && ShopStageId == null && Stages.TrueForAll(stage => stage is { Offers: [], FlipCards: [] });
}

/// <summary>One stage as it was dealt, and what has become of its story.</summary>
internal sealed class RunStage
{
    public int StageId { get; set; }
    public int LayoutId { get; set; }
    public int StoryId { get; set; }
    public int StoryChoice { get; set; }
    public List<Amount> Rewards { get; set; } = [];
    public List<Offer> Offers { get; set; } = [];
    public bool HasBought { get; set; }
    public List<FlipCard> FlipCards { get; set; } = [];
}

/// <summary>An item or, where <paramref name="Buff"/> is above 0, a buff.</summary>
internal sealed record Prize(Amount Goods, int Buff)
{
    public static Prize OfBuff(int buff) => new(new Amount(0, 0), buff);
}

/// <summary>A slot of the hidden shop.</summary>
internal sealed record Offer(Prize Prize, Amount Price);

/// <summary>A card of the card flip.</summary>
internal sealed class FlipCard
{
    public required Prize Prize { get; set; }
    public int Weight { get; set; }

    /// <summary>The position under which it turned up, once it has.</summary>
    public int? Position { get; set; }
}
