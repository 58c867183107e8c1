namespace Ruvo;

/// <summary>What a scene's popup stack accepts.</summary>
public interface IPopUpBase;

/// <summary>A modal panel. It is on its scene's stack from when it opens until it starts to close.</summary>
public interface IPopUp : IPopUpBase
{
    Canvas[] canvas { get; }

    Node[] cameraDependencyObjectList { get; }

    void AddPopUpIInterface();

    void RemovePopUpIInterface();

    /// <summary>The back key asks the newest popup; closing them all is unconditional.</summary>
    void ClosePopUp(bool isUnconditional = false);
}

/// <summary>What a scene's list of sliding panels accepts.</summary>
public interface IAppearDisappearBase;

/// <summary>A panel that slides in and out with its scene.</summary>
public interface IAppearDisappearObject : IAppearDisappearBase
{
    float DurationTime { get; }

    void AddInterface();

    void RemoveInterface();

    void DisAppear(bool isUnconditional = false);
}

/// <summary>Marks a popup that has animations of its own.</summary>
public interface IPopUpAnimationBase;

/// <summary>A popup that brings its own background in.</summary>
public interface IPopUpAppearAnimation
{
    Image BGImage { get; }
}

/// <summary>Marks a popup that has its own way of going.</summary>
public interface IPopUpDisAppearAnimation;
