/*
 * Accepts message registrations and sends, but keeps no handler and transmits nothing.
 */
namespace Mosslight.Game.Net;

public sealed class NetManager : BaseManager
{
    public void registerMsg(int msgCode, Type msg, Action<Message> handler) { }
    public void sendMsg(int msgCode, Message msg) { }
}
