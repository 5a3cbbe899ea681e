/*
 * Turns a scene node into lines of text. Heading gives its name, kind, place and state; Details
 * yields the rest from Looks, Motion, Sounds and Presses in turn, then a line for each component.
 * Known types are read by pattern matching, while listeners, routines, frame callbacks and the
 * values of the game's own types come from Reflected. The class changes nothing and reads the node
 * only while the lines are enumerated, so the caller should take them all before the game moves
 * on.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Engine.Audio;
using Garnwick.Engine.Particles;
using Garnwick.Engine.Tweening;
using ClientTween = Garnwick.Client.Framework.Tweening.Tween;

namespace Garnwick.Harness.Inventory;

/// <summary>One node of a screen as lines of text: what it is and shows, what moves it, what it plays and what presses it takes.</summary>
public static class Describe
{
    /// <summary>
    /// Motion looks these callbacks up by name, here for components and below for widgets. A method
    /// renamed elsewhere would drop out of the text without a compile error.
    /// </summary>
    private static readonly string[] ComponentFrames = ["OnUpdate", "OnLateUpdate", "OnFixedUpdate", "OnAnimate"];
    private static readonly string[] WidgetFrames = ["Advance", "Paint", "Restyle"];

    /// <summary>
    /// Channels are clamped and rounded to a byte, so 1.2 gives FF and 0.5 gives 80. Alpha is added
    /// only below 1: half-clear white is #FFFFFF80, solid white #FFFFFF.
    /// </summary>
    public static string Hex(Color color)
    {
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
        var rgb = $"#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}";
        return color.A < 1 ? $"{rgb}{Byte(color.A):X2}" : rgb;
    }

    /// <summary>A tween's or a sound's target, by its path.</summary>
    public static string Of(object? target) => target switch
    {
        null => "nothing",
        SceneObject node => node.Path,
        Component component => component.ToString(),
        _ => target.GetType().Name,
    };

    /// <summary>The node's first line: name, kind, place and state.</summary>
    public static string Heading(SceneObject node)
    {
        var kind = node.GetType();
        // A type of the game's own is followed by its nearest engine ancestor, which tells a
        // reader what sort of node it is.
        var kindName = Reflected.IsEngineType(kind) ? kind.Name : $"{kind.Name} : {EngineBase(kind).Name}";
        var states = new List<string>();
        if (!node.IsActiveSelf)
            states.Add("inactive");
        if (node is Widget widget)
        {
            var box = widget.CanvasBounds;
            // Inserted at the front because "inactive" may already be in the list, and the place
            // is to come first.
            states.Insert(0, $"at {box.Min.X:0},{box.Min.Y:0} size {box.Width:0}x{box.Height:0}");
            if (!widget.Visible)
                states.Add("hidden");
            if (widget.Opacity < 1)
                states.Add($"opacity {widget.Opacity:0.##}");
            if (widget.Angle != 0)
                states.Add($"turned {widget.Angle:0.#}");
            // A widget that ignores the pointer is not also said to stop it, even if Blocks is
            // set.
            if (widget.IgnoresPointer)
                states.Add("lets the pointer through");
            else if (widget.Blocks)
                states.Add("stops the pointer");
        }

        if (node.LocalScale != Vector3.One)
            states.Add($"scale {node.LocalScale.X:0.##},{node.LocalScale.Y:0.##}");
        return $"{(node.Name == "" ? "(no name)" : node.Name)} ({kindName}) {string.Join(", ", states)}";
    }

    /// <summary>Everything else about it, a line each.</summary>
    public static IEnumerable<string> Details(SceneObject node)
    {
        foreach (var line in Looks(node))
            yield return line;
        foreach (var line in Motion(node))
            yield return $"moves: {line}";
        foreach (var line in Sounds(node))
            yield return $"sound: {line}";
        foreach (var line in Presses(node))
            yield return $"takes: {line}";
        foreach (var component in node.Components)
        {
            // Values are read only from the game's own components; an engine component gets its
            // name and, if need be, "(disabled)".
            var values = Reflected.IsEngineType(component.GetType()) ? null : Reflected.Values(component);
            yield return $"component {component.GetType().Name}{(component.Enabled ? "" : " (disabled)")}{(values is null ? "" : $": {values}")}";
            foreach (var listener in Reflected.Listeners(component))
                yield return $"  calls {listener}";
        }

        // A null from Values means there is nothing to tell, and the line is left out.
        if (!Reflected.IsEngineType(node.GetType()) && Reflected.Values(node) is { } own)
            yield return $"keeps {own}";
    }

    private static IEnumerable<string> Looks(SceneObject node)
    {
        // The first case that fits wins, so a derived type must stand before its base. A Button
        // has no case of its own and is described as an Image.
        switch (node)
        {
            case Label label:
                yield return $"text \"{label.PlainText}\"";
                // A second line appears only where the markup makes the text differ from what is
                // read on screen.
                if (label.Text != label.PlainText)
                    yield return $"markup \"{label.Text}\"";
                if (label.VisibleCharacters < label.CharacterCount)
                    yield return $"shows {label.VisibleCharacters} of its characters";
                yield return $"font {label.FontSize:0.#} {label.Style.Weight}, colour {Hex(label.Color)}";
                break;
            case TextInput input:
                yield return $"typed \"{input.Text}\", placeholder \"{input.Placeholder.PlainText}\"{(input.IsFocused ? ", FOCUSED" : "")}";
                break;
            case Image image:
                // A button that cannot be pressed is described by its DisabledSprite if it has
                // one, and otherwise by its usual sprite.
                var sprite = image is Button { Interactable: false, DisabledSprite: { } disabled } ? disabled : image.Sprite;
                if (sprite is not null)
                    yield return $"sprite {sprite.Name}{(image.FillAmount < 1 ? $", filled {image.FillAmount:0.##} {image.FillDirection}" : "")}";
                break;
            case ModelView model:
                yield return $"model {string.Join(", ", model.Holder.Children.Select(child => child.Name))}";
                break;
            case WorldFollower follower:
                yield return $"follows {follower.Target?.Path ?? "nothing"}";
                break;
        }

        // A label's colour is already in its font line, and white is left out as the plain case.
        if (node is Graphic graphic and not Label && graphic.Color != Color.White)
            yield return $"colour {Hex(graphic.Color)}";
        if (node is Button { Interactable: false })
            yield return "greyed: not interactable";
        if (node is Toggle toggle)
            yield return $"toggle {(toggle.IsOn ? "on" : "off")}";
        foreach (var drawn in node.Components.OfType<SpriteRenderer>())
            yield return $"draws {drawn.Sprite?.Name ?? "nothing"}{(drawn.Color != Color.White ? $", colour {Hex(drawn.Color)}" : "")}";
    }

    private static IEnumerable<string> Motion(SceneObject node)
    {
        // A tween may be bound to the node or to one of its components, so each is asked in turn.
        // The client has a second tween class with its own list, which is asked only for targets
        // that are IDestroyable.
        object[] targets = [node, .. node.Components];
        foreach (var target in targets)
        {
            foreach (var tween in Tween.Of(target))
                yield return $"tween {tween}, {tween.Origin ?? "made before the recording"}";
            if (target is IDestroyable destroyable)
            {
                foreach (var tween in ClientTween.GetPlayTweenList(destroyable))
                    yield return $"tween {tween}, {tween.Origin ?? "made before the recording"}";
            }
        }

        foreach (var component in node.Components)
        {
            foreach (var routine in Reflected.Routines(component))
                yield return $"routine {routine}";
            // This goes by the component's type, not its state, so a disabled component is listed
            // as well.
            foreach (var callback in Reflected.FrameWork(component.GetType(), ComponentFrames))
                yield return $"{component.GetType().Name}.{callback} every frame";
            switch (component)
            {
                case Animator animator:
                    yield return $"animator in state {animator.State().Name}, clips {string.Join(", ", animator.Clips.Select(clip => clip.Name))}";
                    break;
                case ParticleEmitter emitter:
                    yield return $"particles of {string.Join(", ", emitter.Style.Sprites.Select(sprite => sprite.Name).Distinct())}"
                        + $"{(emitter.Style.Loops ? ", looping" : "")}{(emitter.IsEmitting ? ", emitting" : "")}";
                    break;
            }
        }

        foreach (var callback in Reflected.FrameWork(node.GetType(), WidgetFrames))
            yield return $"{node.GetType().Name}.{callback} every frame";
    }

    private static IEnumerable<string> Sounds(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            switch (component)
            {
                // A named effect comes before the two standard taps, of which BackButton picks
                // one. A muted button fails the guard and yields no line.
                case SoundButtonObj button when !button.Mute:
                    yield return $"on click {(button.Effect != "" ? button.Effect : button.BackButton ? "the back tap" : "the tap")}";
                    break;
                case PopupAction popup:
                    // The opening sound depends on IsOpenSound, but the closing line is given
                    // regardless. An empty name stands for the standard sound in both.
                    if (popup.IsOpenSound)
                        yield return $"on open {(popup.PopupOpenSoundName is "" ? "sfx_ui_popup_open" : popup.PopupOpenSoundName)}";
                    yield return $"on close {(popup.PopupCloseSoundName is "" ? "sfx_ui_popup_close" : popup.PopupCloseSoundName)}";
                    break;
                case AudioSource source:
                    yield return $"source {source.Clip?.Name ?? "empty"}{(source.Loops ? ", looping" : "")}"
                        + $"{(source.PlaysOnEnable ? ", plays when shown" : "")}{(source.IsPlaying ? ", playing" : "")}";
                    break;
                case AnimationCallSound calls:
                    yield return $"animation events play {string.Join(", ", calls.Effects)}, or the relic box's sounds";
                    break;
            }
        }
    }

    private static IEnumerable<string> Presses(SceneObject node)
    {
        foreach (var listener in Reflected.Listeners(node))
            yield return listener;
        // A Button is left out because its listeners, listed just above, already say what a press
        // does.
        if (node is IPressHandler and not Button)
            yield return $"presses ({node.GetType().Name})";
        if (node is IDragHandler)
            yield return $"drags ({node.GetType().Name})";
        if (node is IWheelHandler)
            yield return $"the wheel ({node.GetType().Name})";
        foreach (var component in node.Components)
        {
            if (component is IPressHandler)
                yield return $"presses ({component.GetType().Name})";
            if (component is IDragHandler)
                yield return $"drags ({component.GetType().Name})";
            if (component is IWheelHandler)
                yield return $"the wheel ({component.GetType().Name})";
            // Only a screen on the stack of open screens hears the back key.
            if (component is UIBase screen && UIManager.Instance.listOpenUI.Contains(screen))
                yield return screen.disableBackKey ? "the back key: refused" : "the back key: closes it";
            // The property is read at this moment, so the same blocker can give "now" in one
            // description and "at times" in another.
            if (component is IBlocksBackKey blocker)
                yield return $"the back key: blocked{(blocker.BlocksBackKey ? " now" : " at times, not now")}";
            if (component is TouchPad)
                yield return "the arrow keys and WASD as the stick";
        }
    }

    /// <summary>
    /// Climbs the base types until Reflected knows one as the engine's. It relies on there being
    /// one, which for a node is SceneObject at the latest; without it BaseType would run out into
    /// null.
    /// </summary>
    private static Type EngineBase(Type type)
    {
        while (!Reflected.IsEngineType(type))
            type = type.BaseType!;
        return type;
    }
}
