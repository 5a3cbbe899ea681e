namespace Garnwick.Client.Tutorial;

/// <summary>The types of the basic tutorial's rows. A row of any other type stays until something else plays a row.</summary>
public enum BasicStep
{
    GoOn = PanelTutorial.GoOn,
    Touch = PanelTutorial.WaitForTouch,
    Confirm = 3,
    WalkToAnimals = 11,

    /// <summary>Values: the animal.</summary>
    SelectForSale = 12,

    /// <summary>Values: the animal, and how many beginners' animals to own.</summary>
    Buy = 13,

    /// <summary>Values: the animal.</summary>
    SelectOwned = 14,

    /// <summary>Values: the animal. Closes the screen afterwards.</summary>
    ShowSelling = 15,
    WalkToWorlds = 21,

    /// <summary>Values: the animal, how many, how many of them can be tamed, one unused, how many heroes. Ends paused.</summary>
    Battle = 31,
    ShowFallen = 32,
    ShowFallenAndResume = 33,

    /// <summary>Values: how many animals to tame or loot.</summary>
    ClearField = 34,
    OpenMenu = 41,
    ReturnHome = 42,
}
