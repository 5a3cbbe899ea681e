using System.Runtime.CompilerServices;
using Garnwick.Client.Managers;

namespace Garnwick.Client.Tests.Foundation;

/// <summary>
/// The game logs an error for a device in a language that it has no texts for, and a build machine's locale often names no
/// language at all, so such a machine plays as an English device. Tests of the device language set their own.
/// </summary>
internal static class KnownDeviceLanguage
{
    [ModuleInitializer]
    internal static void Ensure()
    {
        if (!LocalizationManager.ShippedLanguages.ContainsKey(DeviceLocale.Language))
            DeviceLocale.Name = "en-US";
    }
}
