using Garnwick.Client.Foundation.Rules;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Units.Effects;

/// <summary>Lifts the stars of a stun over the head of whoever is stunned.</summary>
public sealed class UnitStunPtcl : Component
{
    private const int LargestSize = 3;

    public required SceneObject transPtcl { get; init; }

    public void SetCharacterId(int characterId)
    {
        if (TableDataCustom.CharacterInfo.Find(characterId) is { } row)
            SetSize(row.AnimalSize);
    }

    public void SetSize(int size)
    {
        if (size is >= 0 and <= LargestSize)
            transPtcl.LocalPosition = GameStaticUtil.GetEffectHeightBySize(size);
    }
}
