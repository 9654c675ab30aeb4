namespace Mosslight.Server;

/// <summary>
/// All that is stored about a player. Times are milliseconds since 1970. Whatever follows from this and the tables
/// (attributes, opened chapters, goal progress) is worked out, never stored.
/// </summary>
internal sealed class Account
{
    public bool IsFounded { get; set; }
    public string Name { get; set; } = "";
    public int Level { get; set; } = 1;
    public int RoleId { get; set; }
    public int GuideId { get; set; }

    /// <summary>Counts by item id: the currencies, experience within the level, and the bag. Never holds a 0.</summary>
    public Dictionary<int, int> Holdings { get; set; } = [];

    /// <summary>When the point of stamina that is now coming back started to.</summary>
    public long StaminaSince { get; set; }

    /// <summary>The last id given to a piece, pet, card or mail.</summary>
    public int LastDbId { get; set; }

    /// <summary>How many turns have drawn random numbers, so that a seeded server never repeats itself.</summary>
    public int Draws { get; set; }

    public List<Piece> Pieces { get; set; } = [];
    public List<Pet> Pets { get; set; } = [];
    public List<Mission> Missions { get; set; } = [];
    public List<Card> Cards { get; set; } = [];

    /// <summary>Levels by Spirit row.</summary>
    public Dictionary<int, int> Nodes { get; set; } = [];

    /// <summary>The chapters that were ever entered.</summary>
    public Dictionary<int, ChapterProgress> Chapters { get; set; } = [];

    public Run? Run { get; set; }

    /// <summary>
    /// The chapter of the run that ended last, until its victory box is claimed or another run starts.
    /// </summary>
    public int? VictoryBoxChapter { get; set; }

    public Today Today { get; set; } = new();
    public int SignInDay { get; set; } = 1;
    public long FreeBoxAt { get; set; }
    public long DiamondVideoAt { get; set; }
    public long StaminaVideoAt { get; set; }

    /// <summary>How many lucky-ball boards were emptied.</summary>
    public int LuckyBoards { get; set; }

    /// <summary>The positions won on the present board.</summary>
    public HashSet<int> LuckyPrizesWon { get; set; } = [];

    public List<Mail> Mails { get; set; } = [];

    /// <summary>The counters behind <see cref="Tally"/>.</summary>
    public Dictionary<string, int> Deeds { get; set; } = [];

    public HashSet<int> ClaimedAchievements { get; set; } = [];
    public HashSet<int> ClaimedChapterRewards { get; set; } = [];
    public HashSet<int> ClaimedPursuits { get; set; } = [];
    public HashSet<int> ClaimedStageRewards { get; set; } = [];

    public int NextDbId() => ++LastDbId;
}

/// <summary>What was used up today; midnight replaces it.</summary>
internal sealed class Today
{
    /// <summary>The local date, as days since the year 1.</summary>
    public int Number { get; set; }

    public bool Renamed { get; set; }

    /// <summary>A <see cref="SignStatus"/>.</summary>
    public int SignIn { get; set; }

    public int DiamondVideos { get; set; }
    public int StaminaVideos { get; set; }
    public int StaminaPurchases { get; set; }
    public int LuckyPlays { get; set; }
    public int LuckyRefills { get; set; }
}

/// <summary>A mail in the mailbox.</summary>
internal sealed class Mail : Owned
{
    public string Title { get; set; } = "";
    public string Sender { get; set; } = "";
    public string Body { get; set; } = "";
    public List<Amount> Attachments { get; set; } = [];
    public long SentAt { get; set; }
    public long ExpiresAt { get; set; }

    /// <summary>A <see cref="MailStatus"/>.</summary>
    public int Status { get; set; }
}
