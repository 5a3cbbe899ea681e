/*
 * Builds templates that are switched off and have no message handlers. The constructor of
 * ShellProtocol does the work, and the seven sealed classes only pass it the session and the
 * address. No operation is registered for them, so GetOperation throws KeyNotFoundException on
 * each.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates;

/// <summary>Keeps the place of a content area that the game does not have: no requests, and never registered.</summary>
public abstract class ShellProtocol : ProtocolBase
{
    /// <summary>
    /// This has to follow the initializers of ProtocolBase, which set active to true and
    /// MessageControllers to an empty dictionary. A later call to Active() turns the flag back on
    /// but leaves the handlers null.
    /// </summary>
    protected ShellProtocol(ClientSession? session, string serverAddr) : base(session, serverAddr) =>
        (MessageControllers, active) = (null, false);
}

/// <summary>
/// Giving such a class requests takes more than calling Register: that would replace the null
/// handler table with a new one, but active would still be false.
/// </summary>
public sealed class GameBaseReportProtocol(ClientSession? session = null, string serverAddr = "") : ShellProtocol(session, serverAddr);

public sealed class GameBaseMatchProtocol(ClientSession? session = null, string serverAddr = "") : ShellProtocol(session, serverAddr);

public sealed class GameBaseRankProtocol(ClientSession? session = null, string serverAddr = "") : ShellProtocol(session, serverAddr);

public sealed class GameBaseAttendanceProtocol(ClientSession? session = null, string serverAddr = "") : ShellProtocol(session, serverAddr);

public sealed class GameBaseBattleProtocol(ClientSession? session = null, string serverAddr = "") : ShellProtocol(session, serverAddr);

public sealed class GameBaseFriendProtocol(ClientSession? session = null, string serverAddr = "") : ShellProtocol(session, serverAddr);

public sealed class GameBaseSeasonProtocol(ClientSession? session = null, string serverAddr = "") : ShellProtocol(session, serverAddr);
