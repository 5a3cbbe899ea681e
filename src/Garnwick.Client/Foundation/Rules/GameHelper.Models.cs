using Garnwick.Engine.Assets;
using Garnwick.Engine.Rigs;

namespace Garnwick.Client.Foundation.Rules;

public static partial class GameHelper
{
    /// <summary>Shows a unit in a menu: its figure alone, facing left, with nothing that fights, collides or talks to a room.</summary>
    /// <param name="model">The name in the unit's table row.</param>
    public static Rig? GenerateUIAnimal(string? model, ModelView? pivot)
    {
        if (model is null || pivot is null || !SpriteLibrary.Shipped.Rigs.ContainsKey(model))
            return null;

        var rig = Rig.Build(model);
        rig.Animator.InRealTime = true;
        pivot.ViewRotation = Quaternion.Identity;
        pivot.Show(rig.Object);
        return rig;
    }
}
