/*
 * Ties scene names to the methods that build them and has the unit, missile, boss and play scene
 * catalogues register their own; GarnwickApp.StartLayers calls it once the layers are up, before
 * the constructor loads its first scene by name.
 */
using Garnwick.Client.DevAids;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Title;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units.Missiles;
using Garnwick.Client.World;

namespace Garnwick.Client;

/// <summary>The client's scenes and named templates. The tables must be loaded first.</summary>
public static class ClientCatalogue
{
    public static void Register()
    {
        Scenes.Register(Splash_Velmora.SceneName, Splash_Velmora.Build);
        Scenes.Register(GameStaticUtil.TitleSceneName, TitleScene.Build);
        PlayScenes.Register();
        UnitTemplates.Register();
        MissileTemplates.Register();
        BossTemplates.Register();
        Scenes.Register(KitSampler.SceneName, KitSampler.Build);
        TestScene.Register();
    }
}
