namespace Mosslight.Game.Net;

/// <summary>The state of the line to the server.</summary>
public enum SocketStatus { Closed, Connecting, Connected }

// Making, watching and mending the connection. A lost one stays lost until there is something to send.
public sealed partial class NetManager
{
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    private SimpleAsynClient? _netClient;
    private SocketStatus _socketStatus;

    /// <summary>The attempts made in this series.</summary>
    private int _reconnectNum;

    /// <summary>Milliseconds to the next attempt.</summary>
    private float _reconnectTime;
    private bool _tryReconnect;

    /// <summary>Whether attempts are being made by the clock.</summary>
    public bool TryReconnect => _tryReconnect;

    /// <summary>How the line stands, which the login screen tells a player who waits for it.</summary>
    public SocketStatus Status => _socketStatus;

    /// <summary>Whether the last series of attempts ran out and logged the player out; until a connection is made.</summary>
    public bool HasGivenUp { get; private set; }

    /// <summary>The latest attempt, whatever came of it.</summary>
    public SimpleAsynClient? Client => _netClient;

    public override void init()
    {
        _reconnectNum = 0;
        _reconnectTime = GlobalConfig.reconnectTime;
        connect();
    }

    public override void dispose() => ClientClose();

    void IDisposable.Dispose() => dispose();

    /// <summary>Drops the present connection and makes one attempt at a new one.</summary>
    public void connect()
    {
        ClientClose();
        if (++_reconnectNum > GlobalConfig.reconnect)
        {
            connectFail();
            Log.log("网络尝试重新连接已达最大次数,拒绝您的的重连请求");
            return;
        }
        if (_tryReconnect) GamesManager.uiMgr.OnEvent(PanelType.RECONNECT, UIEventType.REFRESH, _reconnectNum);

        _socketStatus = SocketStatus.Connecting;
        var client = _netClient = new SimpleAsynClient(SettingConfig.sIp, SettingConfig.sPort);
        client.OnConnected += (_, _) => OnMainThread(client, OnConnected);
        client.OnDisconnected += (_, _) => OnMainThread(client, () => MarkClosed("1成功关闭 Socket连接"));
        client.OnExceptionOccurred += (_, _) => OnMainThread(client, () => MarkClosed("Socket连接失败"));
        client.OnDataReceived += messageReceived;
        client.Connect();
    }

    private void ClientClose()
    {
        MarkClosed();
        _netClient?.Close();
        _netClient = null;
        _parser.clearDataPackage();
    }

    /// <summary>No reply will come over a closed connection, so none is awaited any longer.</summary>
    private void MarkClosed(string? note = null)
    {
        if (note != null) Log.log(note);
        _socketStatus = SocketStatus.Closed;
        _timeOutMap.clear();
    }

    /// <summary>Marks the connection closed when its line has died since it was last looked at.</summary>
    /// <returns>Whether it had.</returns>
    private bool CloseIfDead()
    {
        if (_netClient is { Connected: true }) return false;
        MarkClosed("2成功关闭 Socket连接");
        return true;
    }

    private void OnMainThread(SimpleAsynClient client, Action handle)
    {
        if (Environment.CurrentManagedThreadId == mainThread) handle();
        else queue.EnQueue(new ConnectionEvent(client, handle));
    }

    private void OnConnected()
    {
        Log.log("Socket 连接成功");
        HasGivenUp = false;
        (_socketStatus, _reconnectNum, _tryReconnect) = (SocketStatus.Connected, 0, false);

        // The server does not know a new connection: the kept requests must wait for the end of the login.
        if (IsLoggedIn) Modules.Login.sendLoginMsg(LoginModule.account, LoginModule.password);
        else onSendCacheMsg();
    }

    private void WatchConnection(float deltaTime)
    {
        if (!Reachability.IsReachable) MarkClosed();
        if (CloseIfDead()) return;
        if (IsLoggedIn) BeatHeart(deltaTime);
        AgeRequests(deltaTime);
    }

    /// <summary>Only a player who is logged in gets the notice and further attempts.</summary>
    private void BeginSeries()
    {
        _reconnectNum = 0;
        if (IsLoggedIn)
        {
            GamesManager.uiMgr.OpenUI(PanelType.RECONNECT);
            _tryReconnect = true;
        }
        connect();
    }

    private void CountDownToAttempt(float deltaTime)
    {
        _reconnectTime -= deltaTime;
        if (_reconnectTime > 0) return;
        _reconnectTime = GlobalConfig.reconnectTime;
        connect();
    }

    private void connectSuccess()
    {
        _tryReconnect = false;
        GamesManager.uiMgr.CloseUI(PanelType.RECONNECT);
    }

    /// <summary>
    /// Logs out and starts the first attempt of a new series, whose number the notice shows as it closes with every
    /// other panel, and the login screen opens.
    /// </summary>
    private void connectFail()
    {
        HasGivenUp = true;
        LoginModule.userToken = "";
        _reconnectNum = 0;
        connect();
        Modules.Login.ShowLoginScreen();
    }
}
