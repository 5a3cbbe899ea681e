/*
 * Loads the advert config on first need and chooses a plugin for banners, interstitials and videos
 * by the network it names. Plugins are components on the manager's own object, found or added by
 * Shared.
 */
using Garnwick.Publisher.Basics;
using Garnwick.Publisher.Platform;
using Serilog;

namespace Garnwick.Publisher.Adverts;

/// <summary>Picks the plugin of each advert format. Formats that pick the same kind share one plugin.</summary>
public sealed class ForgelaneAdMgr : SingletonMono<ForgelaneAdMgr>
{
    private ScriptableFLADConfig? config;
    private bool isInit;

    public static ScriptableFLADConfig? GetConfig()
    {
        var manager = Instance;
        // A failed read leaves this null, so the next call tries again.
        if (manager.config is null)
        {
            manager.config = FLCoreUtils.ReadConfig<ScriptableFLADConfig>("FLAdConfigData", tellsBreak: false);
            manager.config?.LoadConfigureJson();
        }

        return manager.config;
    }

    public static bool IsModernModels() => false;

    public void Init()
    {
        if (isInit)
            return;

        // Formats that share a plugin call Init on the same instance, up to three times in this
        // one pass.
        isInit = true;
        Object.Name = nameof(ForgelaneAdMgr);
        GetBannerPlugin().Init();
        GetInstPlugin().Init();
        GetRewardPlugin().Init();
    }

    public ForgelaneAdTemplate GetBannerPlugin() => PluginFor(GetConfig()?.AndroidBannerPlatform);

    public ForgelaneAdTemplate GetInstPlugin() => PluginFor(GetConfig()?.AndroidInstPlatform);

    public ForgelaneAdTemplate GetRewardPlugin() => PluginFor(GetConfig()?.AndroidVideoPlatform);

    /// <summary>
    /// A missing config gives a null network, which warns and falls through to the stub, as does
    /// any network but FLADSDK.
    /// </summary>
    private ForgelaneAdTemplate PluginFor(E_AndroidAdPlatform? network)
    {
        if (network is null)
            Log.Warning("Ad config ScriptableFLADConfig not found");
        return network == E_AndroidAdPlatform.FLADSDK ? Shared<ForgelaneFLADSDKAndroid>() : Shared<ForgelaneAdPCStub>();
    }

    private T Shared<T>() where T : ForgelaneAdTemplate, new() => Object.Get<T>() ?? Object.Add<T>();
}
