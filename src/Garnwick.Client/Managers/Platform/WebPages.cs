using System.ComponentModel;
using System.Diagnostics;
using Garnwick.Core.Settings;
using Serilog;

namespace Garnwick.Client.Managers;

/// <summary>The maker's pages ("pages.json"). One without an address is not opened.</summary>
public sealed record WebPages
{
    public string TermsOfService { get; init; } = "";

    public string Privacy { get; init; } = "";

    public string VideoChannel { get; init; } = "";

    public string OtherGames { get; init; } = "";

    public static WebPages Current => SettingsFiles.Current.Load<WebPages>("pages");

    /// <summary>Hands an https address, and nothing else, to the system's browser.</summary>
    /// <returns>False when nothing was opened.</returns>
    public static bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || page.Scheme != Uri.UriSchemeHttps)
            return false;

        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            Process.Start(opener, [page.AbsoluteUri]).Dispose();
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning("{Page} cannot be opened: {Reason}", page, error.Message);
            return false;
        }
    }
}
