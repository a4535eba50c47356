namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>Clears the registry for a new level. The pointer state, the cage object and the drags' scratch state stay.</summary>
    public static void initBase()
    {
        // The level before keeps its elements in its own static fields: cut them from its destroyed objects, so that its cage can go.
        for (int i = 0; i < elementCount; i++)
        {
            if (elements[i] is { gameObject.IsDestroyed: true } old)
                old.gameObject = null!;
        }
        itemIdCounter = 0;
        planeObjects = [];
        elements = new Element[MaxElements];
        elementCount = 0;
        zoomAreas = new Element?[MaxZoomAreas];
        zoomCameras = new Element?[MaxZoomAreas];
        zoomAreasCount = 0;
        selectedItem = null;
        inventory = new Element?[InventorySize];
        animationEnded = null;
        time = deltaTime = 0;
        itemTarget = null;
        levelCompleted = false;
    }

    /// <summary>Registers the object at a "/"-separated path under the cage object; none, with a warning, if there is none.</summary>
    public static Element? registerElement(string name)
    {
        var found = cageObject?.Find(name);
        if (found is null)
        {
            Log.Warning("Trying to register element with bad name: " + name);
            return null;
        }
        if (elementCount == MaxElements)
        {
            Log.Warning($"A level may register at most {MaxElements} elements: {name} is left out.");
            return null;
        }

        string localName = name[(name.LastIndexOf('/') + 1)..];
        var element = new Element
        {
            gameObject = found,
            visible = true,
            usable = true,
            name = name,
            animateMaterialTo = -1,
            localName = localName,
            id = found.Get<LevelObjectId>()?.id ?? 0,
            timelineIndex = timelineIndexOf(localName),
            animateToHotspot = -1,
            dragRotateMode = DragRotateMode.None,
            hotspots = Element.defaultHotspots,
            originalLocalRotation = found.LocalRotation,
            originalLocalPosition = found.LocalPosition,
            originalLocalScale = found.LocalScale,
            vibrate = false,
            vibrationHotspotCount = -1,
            animationState = AnimationState.Stopped,
        };
        found.Add(new ElementReference { reference = element });
        rotateFacingPointerPosLastFrame = Vector3.Zero;
        dragFromToDragStartOffset = Vector3.Zero;

        if (localName.StartsWith("item", StringComparison.Ordinal))
        {
            element.visible = false;
            found.Parent?.Add(new ItemReference { item = element });
            element.itemId = itemIdCounter++;
        }

        if (found.Get<MeshRenderer>() is { Materials: [{ EmissionColor: { } glow }, ..] })
            element.originalEmissionColor = glow;

        elements[elementCount++] = element;
        found.Add(new ElementInspector { targetElement = element });
        return element;
    }

    /// <summary>Appends a zoom pair. A pair with no area cannot be tapped, but a level can still fly to its camera.</summary>
    public static void registerZoomArea(Element? zoomArea, Element? zoomCamera = null)
    {
        if (zoomAreasCount == MaxZoomAreas)
        {
            Log.Warning($"A level may register at most {MaxZoomAreas} zoom areas.");
            return;
        }
        if (zoomArea is not null)
            zoomArea.availableInMode = GameMode.Normal;
        zoomCameras[zoomAreasCount] = zoomCamera;
        zoomAreas[zoomAreasCount] = zoomArea;
        zoomAreasCount++;
    }

    public static void changeCameraForZoomArea(Element? zoomArea, Element? zoomCamera)
    {
        for (int i = 0; i < zoomAreasCount; i++)
        {
            if (zoomAreas[i] == zoomArea)
            {
                zoomCameras[i] = zoomCamera;
                return;
            }
        }
    }

    public static void setVisible(Element element, bool visible, bool playSound = true)
    {
        if (element.visible == visible)
            return;
        element.visible = visible;
        if (visible && playSound && element.gameObject.Get<AudioTag>() is { } tag)
            tag.visible.play();
    }

    /// <summary>The element of the object's first child, matched by name only.</summary>
    public static Element? getFirstChild(Element element) =>
        element.gameObject.Children is [var first, ..] ? elementNamed(first.Name) : null;

    /// <summary>The element of the object's parent, matched by name only.</summary>
    public static Element? getParent(Element element) =>
        element.gameObject.Parent is { } parent ? elementNamed(parent.Name) : null;

    public static Vector3 getPosition(Element element) => element.gameObject.Position;

    public static void setPosition(Element element, Vector3 position) => element.gameObject.Position = position;

    /// <summary>The candidate nearest to the element, and nearer than the limit; the extra one is tried last.</summary>
    public static Element? getClosestElement(Element element, IEnumerable<Element?> elements, Element? extraElement = null,
        float minimumDistance = float.PositiveInfinity)
    {
        float limit = minimumDistance * (Game.gameMode == GameMode.AR ? 0.25f : 1) + 0.00001f;
        float best = float.PositiveInfinity;
        Element? closest = null;
        foreach (var candidate in elements)
            Consider(candidate);
        Consider(extraElement);
        return closest;

        void Consider(Element? candidate)
        {
            if (candidate is null)
                return;
            float distance = Vector3.Distance(candidate.gameObject.Position, element.gameObject.Position);
            if (distance < best && distance < limit)
                (closest, best) = (candidate, distance);
        }
    }

    public static void setArea(Element element, Element? area) => element.area = area;

    // The level's animation file is read before its init runs.
    static int timelineIndexOf(string localName) =>
        Game.levelAnimationShared is { } file ? AnimationSystem.timelineIndexForName(file, localName) : -1;

    static Element? elementNamed(string localName)
    {
        foreach (var element in registered)
        {
            if (element.localName == localName)
                return element;
        }
        return null;
    }
}
