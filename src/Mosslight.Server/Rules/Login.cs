/*
 * Writes the starting state of a new account and builds the messages that describe an account to a
 * client at login. Both methods work on the Turn they are given: Found changes its account, partly
 * through features such as Gear and Mailbox, while Records returns a finished list, from LoginResp
 * to LoginDataOKNotify, and leaves the sending to its caller.
 */
using System.Security.Cryptography;

namespace Mosslight.Server;

/// <summary>What a new account starts with, and what a client is told when it logs in.</summary>
internal static class Login
{
    /// <summary>
    /// Counted in hex digits: 32 of them carry 16 random bytes.
    /// </summary>
    private const int TokenLength = 32;

    public static void Found(Turn turn)
    {
        var account = turn.Account;
        var role = RoleConfig.Rows.First();
        account.IsFounded = true;
        account.RoleId = role.Id;
        account.Name = turn.Text(ServerText.DefaultName);
        // Timetable takes the account's next midnight from this number, so founding on day 100
        // puts the first change of day at the start of day 101.
        account.Today.Number = turn.Calendar.Day;
        account.StaminaSince = turn.Now;

        // The setting is flat text: "1,500;1000,2" is read as 1, 500, 1000, 2 before Amount.List
        // makes amounts of it.
        turn.Inventory.Grant(Amount.List(Columns.Numbers(GlobalConfig.account_initial_data)));
        turn.Gear.PutOn(turn.Gear.Add(role.initEqiup));
        turn.Mailbox.SendWelcome();

        // Goals count what the player does, not what they were handed.
        account.Deeds.Clear();
    }

    /// <summary>
    /// In the order that the client needs: the account names its save keys, and red dots build on it.
    /// </summary>
    public static IEnumerable<WireMessage> Records(Turn turn)
    {
        // Pages returns at least one page, so index 0 exists even for an account that owns
        // nothing. The first page travels in the full notify and the others follow as updates:
        // three pages of gear become one EquiNotify and two UpdataeEquiNotify.
        var pieces = Turn.Pages(turn.Gear.Describe());
        var pets = Turn.Pages(turn.Pets.Describe());
        var cards = Turn.Pages(turn.Cards.Describe());
        var mails = Turn.Pages(turn.Mailbox.Describe());
        return
        [
            new LoginResp { token = RandomNumberGenerator.GetHexString(TokenLength) },
            turn.Profile.Describe(),
            HeroAttributes.Describe(turn.Account),
            new RoleNotify { roles = [new RoleData { roleId = turn.Account.RoleId, loaded = true }] },
            new ChangeNameLoginNotify { isFree = !turn.Account.Today.Renamed },
            turn.Inventory.Describe(),
            turn.Campaign.Describe(),
            new EquiNotify { equis = pieces[0] },
            .. pieces.Skip(1).Select(page => new UpdataeEquiNotify { equis = page }),
            new PetNotify { pets = pets[0] },
            .. pets.Skip(1).Select(page => new UpdatePetNotify { pets = page }),
            turn.Dispatch.Describe(),
            new CardNotify { cards = cards[0] },
            .. cards.Skip(1).Select(page => new UpdateCardNotify { cards = page }),
            turn.Evolution.Describe(),
            turn.Boxes.Describe(),
            turn.Stamina.DescribeOffers(),
            turn.Achievements.Describe(),
            turn.Achievements.DescribeChapters(),
            new MailNotify { mails = mails[0] },
            .. mails.Skip(1).Select(page => new UpdateMailNotify { mails = page }),
            turn.SignIn.Describe(),
            turn.StageRewards.Describe(),
            turn.LuckyBall.Describe(),
            turn.Pursuits.Describe(),
            new MultiRewardLoginNotify(),
            new GuideNotify { guideId = turn.Account.GuideId },
            new LoginDataOKNotify { serverTime = turn.Now.ToDecimal() },
        ];
    }
}
