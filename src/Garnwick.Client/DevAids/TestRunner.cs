using Garnwick.GameService.Templates;

namespace Garnwick.Client.DevAids;

/// <summary>Loads the tables and the save for a scene that is tried without going through the title.</summary>
public sealed class TestRunner : Component
{
    protected override void OnStart() => LocalDispatch.Backend.Init();
}
