namespace Mosslight.Game.Net;

/// <summary>
/// The game's one line to the server: it sends requests, or keeps them while the line is down, and hands each message
/// to its module on the main thread. This file holds the messages, the other one the connection.
/// </summary>
public sealed partial class NetManager : BaseManager, IDisposable
{
    private readonly NetMessageQueue queue = NetMessageQueue.Instance;
    private readonly BufPackageParser _parser;

    /// <summary>Read by the I/O thread, so it must be complete before the first connection.</summary>
    private readonly Map<int, Func<Message>> msgMap = new();
    private readonly Map<int, Action<Message>> _actionMap = new();

    /// <summary>The requests that wait for a connection, the latest of each id.</summary>
    private readonly Map<int, Message> _cacheMsgMap = new();

    /// <summary>The requests that wait for an answer, by the reply's id.</summary>
    private readonly Map<int, NetworkTimeoutInfo> _timeOutMap = new();

    private float _heartBeatTime;

    public NetManager() => _parser = new BufPackageParser(code => msgMap.get(code)?.Invoke(), Log.exception, Log.log);

    /// <summary>Raised every frame, just before what has arrived is handed out.</summary>
    public event Action? Delivering;

    /// <summary>Raised as a request goes on the wire, with its id and the record as it stands then.</summary>
    public event Action<int, Message>? Transmitting;

    private static bool IsLoggedIn => LoginModule.userToken != "";

    /// <summary>An id has one class and one handler, those registered last.</summary>
    public void registerMsg(int msgCode, Type msg, Action<Message> func)
    {
        msgMap.put(msgCode, () => (Message)Activator.CreateInstance(msg)!);
        _actionMap.put(msgCode, func);
    }

    /// <summary>
    /// Sends now, or once there is a connection. While a request awaits its reply, its like is dropped.
    /// </summary>
    public void sendMsg(int msgCode, Message data)
    {
        // A line that has died since the last frame looked would drop the request unseen: it waits for the next one.
        if (_socketStatus == SocketStatus.Connected) CloseIfDead();

        if (_socketStatus == SocketStatus.Connected)
        {
            Transmit(msgCode, data);
        }
        else if (msgCode != HeartBeat.msgCode)
        {
            _cacheMsgMap.put(msgCode, data);
            if (_socketStatus == SocketStatus.Closed && !_tryReconnect) BeginSeries();
        }
    }

    /// <summary>Sends the kept requests, the last first.</summary>
    public void onSendCacheMsg()
    {
        connectSuccess();
        foreach (int msgCode in _cacheMsgMap.getKeys().ToArray().Reverse())
            sendMsg(msgCode, _cacheMsgMap.remove(msgCode)!);
    }

    public override void ForgetAccount() => _cacheMsgMap.clear();

    /// <summary>
    /// Whether a request sent over this connection waits for the reply of this id. A line that has died since the last
    /// frame looked is marked closed first, as <see cref="sendMsg"/> would, and awaits nothing.
    /// </summary>
    public bool isAwaiting(int respCode)
    {
        if (_socketStatus == SocketStatus.Connected) CloseIfDead();
        return _timeOutMap.contains(respCode);
    }

    /// <summary>
    /// Moves the request of this id that waits for a connection behind every other one waiting, so that it goes out
    /// after them, the kept requests going the last first.
    /// </summary>
    public void keepBehindTheRest(int msgCode)
    {
        if (_cacheMsgMap.remove(msgCode) is not { } request) return;
        var rest = _cacheMsgMap.clone();
        _cacheMsgMap.clear();
        _cacheMsgMap.put(msgCode, request);
        for (int i = 0; i < rest.length; i++) _cacheMsgMap.put(rest.getK(i)!, rest.getV(i)!);
    }

    /// <summary>Drops the request of this id that waits for a connection, once what it asked for has come.</summary>
    public void forgetCachedMsg(int msgCode) => _cacheMsgMap.remove(msgCode);

    public override void update(float deltaTime)
    {
        Delivering?.Invoke();
        Drain();
        if (_socketStatus == SocketStatus.Connected) WatchConnection(deltaTime);
        if (_tryReconnect) CountDownToAttempt(deltaTime);
    }

    /// <summary>
    /// A request that cannot be framed throws to its sender before it is awaited: a reply that was never asked for
    /// would bring up the notice and hold back every later request of its kind.
    /// </summary>
    private void Transmit(int msgCode, Message data)
    {
        bool isAwaited = data.respCode != WireMessage.NoReply;
        if (isAwaited && _timeOutMap.contains(data.respCode)) return;
        var frame = BufPackageParser.encode(msgCode, data);
        if (isAwaited) _timeOutMap.put(data.respCode, new NetworkTimeoutInfo());
        Log.logc($"发送消息------->{msgCode}");
        Transmitting?.Invoke(msgCode, data);
        _netClient?.Send(frame);
    }

    /// <summary>Runs on the I/O thread.</summary>
    private void messageReceived(object? sender, DataReceivedEventArgs<byte[]> received)
    {
        List<NetMessage> messages = [];
        _parser.decode(received.Data, messages);
        messages.ForEach(queue.EnQueue);
    }

    /// <summary>
    /// Whatever a handler's own request brings back waits for the next frame, however fast the server is.
    /// </summary>
    private void Drain()
    {
        for (int left = queue.Count; left > 0; left--)
        {
            switch (queue.DeQueue())
            {
                case NetMessage message: Deliver(message); break;
                case ConnectionEvent happened when happened.Client == _netClient: happened.Handle(); break;
            }
        }
    }

    private void Deliver(NetMessage message)
    {
        int answered = message.content is ErrorCode refusal ? refusal.respId : message.code;
        if (_timeOutMap.remove(answered) is { state: NetworkTimeoutInfo.TimedOut }) connectSuccess();
        _actionMap.get(message.code)?.Invoke(message.content);
    }

    private void BeatHeart(float deltaTime)
    {
        _heartBeatTime -= deltaTime;
        if (_heartBeatTime > 0) return;
        Log.log("前端发送网络心跳消息");
        _heartBeatTime = GameConst.NETHEARTBEATTIME;
        sendMsg(HeartBeat.msgCode, new HeartBeat());
    }

    /// <summary>
    /// A late reply only brings up the notice: the request may have been carried out, so it is not repeated.
    /// </summary>
    private void AgeRequests(float deltaTime)
    {
        for (int i = 0; i < _timeOutMap.length; i++)
        {
            if (_timeOutMap.getV(i) is not { state: NetworkTimeoutInfo.Waiting } request) continue;
            request.time -= deltaTime;
            if (request.time > 0) continue;
            request.state = NetworkTimeoutInfo.TimedOut;
            GamesManager.uiMgr.OpenUI(PanelType.RECONNECT);
        }
    }

    /// <summary>A request's wait for its reply.</summary>
    public sealed class NetworkTimeoutInfo
    {
        public const int Waiting = 1, TimedOut = 2;

        /// <summary>Milliseconds left.</summary>
        public float time = 1000;
        public int state = Waiting;
    }
}
