/*
 * Answers for the account's identity and small progress marks. Describe gathers the account record
 * from the account, Inventory and Stamina, and the other methods check a request, note it on the
 * account or in Tally, and confirm it. A refused request changes nothing here, because the checks
 * come before the first write.
 */
using System.Text;

namespace Mosslight.Server;

/// <summary>Who the player is: the account record, the name, the tutorial and the adverts seen.</summary>
internal sealed class Profile(Turn turn) : Feature(turn)
{
    private const int MaxNameLength = 14;

    public AccountNotify Describe() => new()
    {
        uuid = Turn.AccountId,
        username = Account.Name,
        level = Account.Level,
        exp = Inventory[ItemId.Experience],
        gold = Inventory[ItemId.Gold],
        diamond = Inventory[ItemId.Diamond],
        physical = Inventory[ItemId.Stamina],
        physicalMax = Turn.Stamina.Cap,
        physicalCounting = Turn.Stamina.Countdown,
    };

    /// <summary>Free, once a day.</summary>
    public ChangeNameResp Rename(string typed)
    {
        // Trimmed before the checks, so a name of spaces alone has length 0 and is refused.
        var name = typed.Trim();
        Require(!Account.Today.Renamed, Reason.AlreadyRenamed);
        // Length counts UTF-16 units, so a letter outside the basic plane takes two of the
        // fourteen. The characters are tested as whole runes, since half of such a pair is no
        // letter.
        Require(name.Length is > 0 and <= MaxNameLength && name.EnumerateRunes().All(FitsAName), Reason.BadHeroName);
        Require(!SensitiveWordConfig.Rows.Any(row => Holds(row.en_US) || Holds(row.zh_CN)), Reason.UnkindName);

        Account.Name = name;
        // Set after the checks, so a refused name does not use up the day's change.
        Account.Today.Renamed = true;
        return new ChangeNameResp { name = name };

        // Empty cells in the word table are skipped, as every string contains the empty one and no
        // name would pass. A word also counts when it stands inside a longer one.
        bool Holds(string word) => word.Length > 0 && name.Contains(word, StringComparison.OrdinalIgnoreCase);
    }

    public GuideDoneResp FinishGuide(int guideId)
    {
        Require(GuideConfig.Rows.Any(step => step.guideId == guideId), Reason.BadRequest);
        // Repeating an earlier guide does not set the progress back.
        Account.GuideId = Math.Max(Account.GuideId, guideId);
        return new GuideDoneResp { guideId = guideId };
    }

    public TReply NoteAd<TReply>(Deed deed, int kind, int placement) where TReply : new()
    {
        // Both numbers come from the request and are held to the known ranges, because the
        // placement becomes a key in the tally.
        Require(
            kind is >= AdvertiseTypeType.ADINSERTINGSCREEN and <= AdvertiseTypeType.ADOPENSCREEN
            && placement is >= AdvertisePointTypeType.ADDIAMOND and <= AdvertisePointTypeType.ADBUYPHYSICALBANNER,
            Reason.BadRequest);
        Tally.Add(deed, placement);
        return new TReply();
    }

    /// <summary>Keeps out the colour tags and placeholders that the client's texts would act on.</summary>
    private static bool FitsAName(Rune rune) =>
        Rune.IsLetterOrDigit(rune) || rune.Value is ' ' or '_' or '-' or '\'' or '.';
}
