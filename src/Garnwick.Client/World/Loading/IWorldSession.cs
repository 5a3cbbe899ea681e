namespace Garnwick.Client.World.Loading;

/// <summary>What loading and streaming a world need of the play scene's session.</summary>
public interface IWorldSession
{
    /// <summary>The player's druid, once there is one.</summary>
    SceneObject? Player { get; }

    void CheckTutorialInVillage(Action callback);

    void CheckTutorialInWorld();

    void CreatePlayerDruid(Action? onSpawnDruid, bool isForceGenerate);
}
