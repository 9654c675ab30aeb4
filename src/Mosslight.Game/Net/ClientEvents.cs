using System.Net.Sockets;

namespace Mosslight.Game.Net;

/// <summary>The server at this address has accepted the connection.</summary>
public sealed record ConnectedEventArgs(string Address, int Port);

/// <summary>The client's owner has closed the connection.</summary>
public sealed record DisconnectedEventArgs(string Address, int Port);

/// <summary>Connecting, writing or a subscriber has failed.</summary>
public sealed record ExceptionOccurredEventArgs(string Address, int Port, Exception Exception);

/// <summary>What one read of the socket brought.</summary>
public sealed record DataReceivedEventArgs<T>(TcpClient TcpClient, T Data);
