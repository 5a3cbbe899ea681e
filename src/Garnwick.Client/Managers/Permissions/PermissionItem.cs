using Garnwick.Client.Framework;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Managers;

/// <summary>One term in the consent popup, with its box and a link to its page.</summary>
public sealed class PermissionItem
{
    public const float Height = 160;

    private const float TextWidth = 560;

    private readonly Toggle toggle;
    private readonly Widget card;

    public PermissionItem(Widget list, PermissionData term, Action toggleCallback)
    {
        Term = term;
        card = list.Card().Tall(Height);
        toggle = card.CheckBox(term.text, term.text).At(Anchor.Left, Gap.Medium);
        toggle.Caption?.Sized(TextWidth, Height - Gap.Large);
        toggle.Changed += _ => toggleCallback();
        toggle.Changed += OnToggle;
        card.RoundButton("Detail", Glyphs.Info, OnMoveDetail, Tone.Blue, size: 100).FrameworkClick().At(Anchor.Right, -Gap.Medium);
    }

    public PermissionData Term { get; }

    public bool CheckState() => toggle.IsOn;

    /// <summary>Takes the term's row out of the popup.</summary>
    public void Destroy() => card.Destroy();

    /// <summary>Whether this term lets the player start.</summary>
    public bool ConfirmItem() => toggle.IsOn || !Term.compulsory;

    /// <summary>Ticks the box for good.</summary>
    public void OnCheck()
    {
        toggle.SetQuietly(true);
        toggle.Enabled = false;
    }

    public void OnMoveDetail() => PermissionManager.Instance.OpenPermission(Term.pageIndex);

    private void OnToggle(bool isOn)
    {
        if (Term.compulsory)
            return;
        if (isOn)
            PermissionManager.Instance.OnToastAgree([Term.text]);
        else
            PermissionManager.Instance.OnToastDisagree(Term.text);
    }
}

/// <summary>Confirms a consent, or its withdrawal, for a moment.</summary>
public sealed class PermissionToast(Label label)
{
    private const float Seconds = 2.175f;

    public static PermissionToast Build(SceneObject canvas)
    {
        var label = Toast.BuildPlate(canvas, nameof(PermissionToast)).Wide(Toast.TextWidth);
        (label.Parent as Widget)?.At(Anchor.Bottom, 0, 200);
        return new PermissionToast(label);
    }

    public void OnToast(string text)
    {
        label.Text = text;
        label.Parent?.SetActive(true);
        TaliqUtility.WaitCallEvent("permissionToast", Seconds, () => label.Parent?.SetActive(false));
    }
}
