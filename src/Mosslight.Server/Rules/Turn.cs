using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Mosslight.Server;

/// <summary>One request or one tick of the clock: an account, a moment, dice, and the messages that result.</summary>
internal sealed class Turn(int accountId, Account account, long now, ServerOptions options)
{
    private const int MaxBody = BufPackageParser.MAX_PKG_LENGTH - BufPackageParser.MIN_PKG_LENGTH;

    public int AccountId => accountId;
    public Account Account => account;

    /// <summary>Milliseconds since 1970.</summary>
    public long Now => now;

    public Calendar Calendar => new(now, options.Clock.LocalTimeZone);
    public Dice Dice => field ??= new Dice(options.Seed is { } seed ? Seeded(seed) : Random.Shared);
    public List<WireMessage> Outbox { get; } = [];

    public Profile Profile => new(this);
    public Inventory Inventory => new(this);
    public Stamina Stamina => new(this);
    public Campaign Campaign => new(this);
    public Runs Runs => new(this);
    public Stories Stories => new(this);
    public HiddenShop HiddenShop => new(this);
    public CardFlip CardFlip => new(this);
    public Gear Gear => new(this);
    public Pets Pets => new(this);
    public Dispatch Dispatch => new(this);
    public Cards Cards => new(this);
    public Evolution Evolution => new(this);
    public Boxes Boxes => new(this);
    public LuckyBall LuckyBall => new(this);
    public SignIn SignIn => new(this);
    public Mailbox Mailbox => new(this);
    public Achievements Achievements => new(this);
    public Pursuits Pursuits => new(this);
    public StageRewards StageRewards => new(this);
    public DeveloperCommands Developer => new(this);

    /// <summary>Cuts a list that may outgrow a frame into pieces that fit one; there is always a first piece.</summary>
    public static List<List<T>> Pages<T>(IEnumerable<T> records) where T : Message
    {
        List<List<T>> pages = [[]];
        var used = sizeof(short);
        foreach (var record in records)
        {
            var size = record.ToBytes().Length;
            if ((used += size) > MaxBody)
            {
                pages.Add([]);
                used = sizeof(short) + size;
            }
            pages[^1].Add(record);
        }
        return pages;
    }

    public string Text(int id)
    {
        var row = LanguageConfig.Get(id);
        return options.Language == LanguageType.CHINESE ? row.txtcn : row.txten;
    }

    public void Push(params IEnumerable<WireMessage> messages) => Outbox.AddRange(messages);

    /// <summary>
    /// Pushes whatever the turn did besides what its reply tells. Handlers only change the account, so none of them
    /// can forget a push.
    /// </summary>
    public void PushChangesSince(Account before)
    {
        Push(Campaign.ChangesSince(before));
        Push(Inventory.ChangesSince(before));
        Push(Gear.ChangesSince(before));
        Push(Pets.ChangesSince(before));
        Push(Cards.ChangesSince(before));
        Push(Mailbox.ChangesSince(before));
        Push(HeroAttributes.ChangesBetween(before, account));
        Push(StageRewards.ChangesSince(before));
        Push(Achievements.ChangesSince(before));
        Push(Pursuits.ChangesSince(before));
    }

    /// <summary>Hashed, because generators with neighbouring seeds start with related numbers.</summary>
    private Random Seeded(int seed)
    {
        byte[] source = [.. new[] { seed, accountId, account.Draws++ }.SelectMany(BitConverter.GetBytes)];
        return new Random(BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(source)));
    }
}
