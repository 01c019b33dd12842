using System.Net;
using Microsoft.AspNetCore.Http;
using Velmora.Server.Api;

namespace Velmora.Server.Bounds;

/// <summary>
/// The windows that a call counts against: those of its address, whose ceilings leave room for the many players
/// behind one address, and those of its player, so that one player's client cannot spend what its neighbours need.
/// </summary>
/// <param name="counted">Whether calls are counted at all; the server of a game on its own machine counts none.</param>
internal sealed class CallQuotas(LimitSettings limits, TimeProvider clock, bool counted)
{
    private readonly TimeProvider clock = clock;
    private readonly QuotaWindows<IPAddress> accountsByAddress = new(limits.Accounts, clock, limits.AddressesKept);
    private readonly QuotaWindows<IPAddress> uploadsByAddress = new(limits.Uploads, clock, limits.AddressesKept);
    private readonly QuotaWindows<long> accountsByPlayer = new(limits.AccountsPerPlayer, clock, limits.PlayersKept);
    private readonly QuotaWindows<long> uploadsByPlayer = new(limits.UploadsPerPlayer, clock, limits.PlayersKept);

    /// <summary>What one call spends, which it gives back if the server refuses it as one to try again later.</summary>
    public Spending Start(IPAddress client, QuotaKind kind) => new(this, client, counted ? kind : QuotaKind.None);

    private QuotaWindows<IPAddress>? ByAddress(QuotaKind kind) => kind switch
    {
        QuotaKind.Accounts => accountsByAddress,
        QuotaKind.Uploads => uploadsByAddress,
        _ => null,
    };

    private QuotaWindows<long>? ByPlayer(QuotaKind kind) => kind switch
    {
        QuotaKind.Accounts => accountsByPlayer,
        QuotaKind.Uploads => uploadsByPlayer,
        _ => null,
    };

    /// <summary>The counts of one call, in the windows of its address and of its player.</summary>
    internal sealed class Spending(CallQuotas quotas, IPAddress client, QuotaKind kind)
    {
        private DateTimeOffset? byAddress;
        private (long Player, DateTimeOffset At)? byPlayer;

        /// <summary>Counts the call against its address's window, or refuses it with what is left of that window.</summary>
        public void ChargeAddress()
        {
            if (quotas.ByAddress(kind) is { } windows)
            {
                Charge(windows, client, "address's", $"{kind}");
                byAddress = quotas.clock.GetUtcNow();
            }
        }

        /// <summary>Counts the call against its player's window, or refuses it.</summary>
        public void ChargePlayer(long player)
        {
            if (quotas.ByPlayer(kind) is { } windows)
            {
                Charge(windows, player, "player's", $"{kind}PerPlayer");
                byPlayer = (player, quotas.clock.GetUtcNow());
            }
        }

        /// <summary>Takes back what the call spent, as the server refused it for its own reasons.</summary>
        public void GiveBack()
        {
            if (byAddress is { } at)
            {
                quotas.ByAddress(kind)!.GiveBack(client, at);
            }

            if (byPlayer is var (player, when))
            {
                quotas.ByPlayer(kind)!.GiveBack(player, when);
            }

            (byAddress, byPlayer) = (null, null);
        }

        private static void Charge<TClient>(QuotaWindows<TClient> windows, TClient key, string whose, string setting)
            where TClient : notnull
        {
            if (windows.TryCall(key) is { } after)
            {
                throw new RefusedException(ErrorCode.Unavailable, StatusCodes.Status429TooManyRequests, $"over the {whose} limit of {setting}")
                {
                    RetryAfter = after,
                };
            }
        }
    }
}
