using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Bounds;

/// <summary>
/// What every bound counts as one client: an IPv4 address, or the /64 of an IPv6 one, as one host is given the whole
/// of one.
/// </summary>
internal static class ClientAddress
{
    public static IPAddress Of(HttpContext context) => Of(context.Connection.RemoteIpAddress ?? IPAddress.None);

    public static IPAddress Of(ConnectionContext connection) =>
        Of((connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None);

    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4();
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address;
        }

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }
}
