using System.Net;
using Microsoft.AspNetCore.Connections;

namespace RizurMart.Server.Hosting;

/// <summary>
/// Keeps the connections one address holds open at once to a limit: one over it is closed as it comes, before a
/// byte of it is read, so no single address can fill every place the server has for connections.
/// </summary>
internal sealed class AddressConnectionLimit(int perAddress)
{
    private readonly Dictionary<IPAddress, int> _open = new();

    /// <summary>The connection step that counts each connection's address in and out around the rest.</summary>
    public ConnectionDelegate Around(ConnectionDelegate next) => connection => RunAsync(connection, next);

    private async Task RunAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        // A connection without an IP address (a local socket file) comes from this machine.
        if ((connection.RemoteEndPoint as IPEndPoint)?.Address is not { } address)
        {
            await next(connection);
            return;
        }
        if (address.IsIPv4MappedToIPv6)
        {
            address = address.MapToIPv4();
        }
        if (!TryOpen(address))
        {
            return;
        }
        try
        {
            await next(connection);
        }
        finally
        {
            Close(address);
        }
    }

    private bool TryOpen(IPAddress address)
    {
        lock (_open)
        {
            var open = _open.GetValueOrDefault(address);
            if (open >= perAddress)
            {
                return false;
            }
            _open[address] = open + 1;
            return true;
        }
    }

    private void Close(IPAddress address)
    {
        lock (_open)
        {
            var open = _open[address] - 1;
            if (open == 0)
            {
                _open.Remove(address);
            }
            else
            {
                _open[address] = open;
            }
        }
    }
}
