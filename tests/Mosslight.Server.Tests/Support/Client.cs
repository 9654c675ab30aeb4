using Mosslight.Dev;

namespace Mosslight.Server.Tests;

/// <summary>A player at the end of a real socket, who knows only what the server has sent.</summary>
internal sealed class Client(int port, string name = "ada") : WireClient(port)
{
    public const string Password = "open sesame";

    private readonly Dictionary<int, int> _holdings = [];

    /// <summary>All that the last exchange brought, in order.</summary>
    public List<WireMessage> Heard { get; private set; } = [];

    public Dictionary<int, int> Attributes { get; private set; } = [];

    public IEnumerable<int> HeardIds => Heard.Select(message => message.Code);

    /// <summary>The count of a currency or bag item.</summary>
    public int this[int item] => _holdings.GetValueOrDefault(item);

    public T Pushed<T>() => Assert.Single(Heard.OfType<T>());

    /// <summary>Logs in, or logs in again to hear the whole state.</summary>
    public Client LogIn()
    {
        Ask<LoginDataOKNotify>(new LoginReq { userName = name, password = Password });
        return this;
    }

    public T Ask<T>(Request request)
    {
        Hear(Exchange(request));
        if (Heard[^1] is ErrorCode refusal) Assert.Fail($"Refused: {LanguageConfig.Get(refusal.errorCode).txten}");
        return Assert.IsAssignableFrom<T>(Heard[^1]);
    }

    public void Do(Request request) => Ask<WireMessage>(request);

    public void Command(string command) => Do(new GmCommand { command = command });

    public void Give(int item, int count) => Command($"addItem {item} {count}");

    /// <summary>The pushes that are on their way, fetched by a request that does nothing.</summary>
    public List<WireMessage> Listen()
    {
        Do(new PhoneInfoReq());
        return Heard[..^1];
    }

    /// <summary>The request must fail for this reason, name its reply, and leave the account as it was.</summary>
    public void AssertRefused(int reason, Request request)
    {
        var before = State();
        var answer = Exchange(request);
        var refusal = Assert.IsType<ErrorCode>(answer[^1]);
        Assert.Equal((request.respCode, reason), (refusal.respId, refusal.errorCode));
        Assert.Equal(before, State());
        Heard = answer;
    }

    /// <summary>The bytes of every login record after the token.</summary>
    public byte[] State() => [.. LogIn().Heard.Skip(1).SelectMany(message => message.ToBytes())];

    /// <summary>The action must take exactly these pairs of item and count; a negative count is a gain.</summary>
    public void AssertCosts(IEnumerable<int> price, Action action)
    {
        var expected = new Dictionary<int, int>(_holdings);
        foreach (var pair in price.Chunk(2)) expected[pair[0]] = expected.GetValueOrDefault(pair[0]) - pair[1];
        action();
        Assert.Equal(Held(expected), Held(_holdings));

        static IEnumerable<(int, int)> Held(Dictionary<int, int> counts) =>
            counts.Where(count => count.Value != 0).Select(count => (count.Key, count.Value)).Order();
    }

    public void AssertGains(IEnumerable<Pair> rewards, Action action) =>
        AssertCosts(rewards.SelectMany(reward => new[] { reward.key, -reward.value }), action);

    private void Hear(List<WireMessage> messages)
    {
        Heard = messages;
        foreach (var message in messages)
        {
            if (message is AccountNotify) _holdings.Clear();
            foreach (var (item, count) in CountsIn(message)) _holdings[item] = count;
            if (message is AccountAttrNotify or UpdateAccountAttrNotify)
                Attributes =
                    message.CopyAs<AccountAttrNotify>().list.ToDictionary(pair => pair.key, pair => pair.value);
        }
    }

    private static IEnumerable<Pair> CountsIn(WireMessage message) => message switch
    {
        AccountNotify account =>
        [
            new(ItemId.Gold, account.gold), new(ItemId.Diamond, account.diamond),
            new(ItemId.Experience, account.exp), new(ItemId.Stamina, account.physical),
        ],
        AccountUpdateNotify update => update.list.Where(pair => pair.key != AccountAttr.LEVEL).Select(AsItem),
        UpdatePhysicalNotify stamina => [new(ItemId.Stamina, stamina.physical)],
        BagNotify bag => bag.list,
        UpdateBagNotify bag => bag.list,
        _ => [],
    };

    private static Pair AsItem(Pair value) => new(value.key switch
    {
        AccountAttr.GOLD => ItemId.Gold,
        AccountAttr.DIAMOND => ItemId.Diamond,
        AccountAttr.EXP => ItemId.Experience,
        _ => ItemId.Stamina,
    }, value.value);
}
