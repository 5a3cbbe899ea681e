using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.RealTime;
using Garnwick.Client.Tests.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Pools;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using Garnwick.Transport.Frames;
using Google.Protobuf;

namespace Garnwick.Client.Tests.Units;

/// <summary>Units on bare ground. The room does not know those that a test puts down itself, so the test speaks for the room.</summary>
public abstract class UnitTest : RoomClientTest
{
    protected const int Rabbit = 50001;
    protected const int HeroBoar = 51009;

    private int nextId = 1000;

    protected UnitTest()
    {
        UnitTemplates.Register();
        var scene = new PlayScene(new SceneObject("Scene"), TableDataCustom.WorldData["IngameWorld_001"], PlayKind.Test);
        scene.Add(new EventManager());
        scene.Root.AddCameraRig();
        scene.Add(new GamePoolManager());
        // Units decide only on a field with its session; this one stays asleep, since the test speaks for the room.
        scene.Add(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { Enabled = false });
        UnitsSetup.AddTo(scene);
        Stage.Add(scene.Root);
        EnterRoom();
        Events.OnInstantiateEvent += made => Manager.AddUnit(made.Get<UnitBaseView>());
    }

    protected static UnitManager Manager => UnitManager.Instance!;

    protected static AttackResult Blow(UnitBaseView target, int healthLeft) => new()
    {
        TargetRvId = target.RvId,
        Health = new UnitHealthStatus { HealthCurr = healthLeft, HealthMax = 100 },
        TargetState = healthLeft > 0 ? UnitState.Alive : UnitState.Die,
    };

    protected DruidView Druid(float x = 0, float z = 0) => Put<DruidView>(DruidTemplates.Player, x, z, isMine: true);

    /// <summary>It stays where it is put unless it has something to do.</summary>
    protected AnimalView Animal(int id, float x, float z, UnitBaseView? owner = null, bool isMine = true)
    {
        var animal = Put<AnimalView>(TableDataCustom.CharacterInfo[id].Name, x, z, isMine);
        animal.SetAnimalId(id);
        animal.Behaviour.ChangeOwner(owner?.Behaviour);
        animal.SetLayerType(owner is DruidView ? UnitLayerType.Player : UnitLayerType.Enemy);
        ((AnimalBehaviour)animal.Behaviour).SetRoamBehaviour(AnimalRoamBehaviour.RoamType.None);
        Manager.AddUnit(animal, wild: owner is not DruidView);
        return animal;
    }

    /// <summary>Stunned, so that it stays put and does nothing.</summary>
    protected static T Held<T>(T unit) where T : UnitBaseView
    {
        unit.Behaviour.SetAttribute(Garnwick.Protocol.UnitAttribute.Stun);
        return unit;
    }

    protected T Put<T>(string template, float x, float z, bool isMine) where T : UnitBaseView
    {
        var unit = Templates.Require(template).Spawn(position: new Vector3(x, 0, z)).Require<T>();
        unit.realtimeView.Init(nextId++, RealTimeNetwork.SessionId + (isMine ? 0UL : 1));
        Manager.AddUnit(unit);
        return unit;
    }

    protected List<T> Sent<T>(GamePacketId id) where T : IMessage<T>, new() =>
        Sent(id).ConvertAll(frame => new MessageParser<T>(() => new T()).ParseFrom(frame.AsSpan(VXDefine.SIZE_PACKET_HEADER)));
}
