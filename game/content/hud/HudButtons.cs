using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>The camera and door buttons down the right side (the door button on its own canvas), and the turn indicators beside the clock.</summary>
internal static class HudButtons
{
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Size = new(96f, 96f);

    public static void Build(Canvas canvas, Canvas doorCanvas, TrainController controller)
    {
        controller.allCamSprites = HudIcons.CameraFaces(HudBuilder.Panel);
        var camera = UiFactory.Button(canvas, "CamButton", string.Empty, Right, new Vector2(-30f, 150f), Size, Color.white, controller.allCamSprites[0]);
        camera.onClick.AddListener(controller.UpdateCamIndex);
        Caption(camera, "Camera (C)");
        controller.CamButton = camera.gameObject;
        controller.CamBtn = camera.GetComponent<Image>();

        controller.DoorSprites = HudIcons.DoorFaces(HudBuilder.Accent);
        var door = UiFactory.Button(doorCanvas, "DoorButton", string.Empty, Right, new Vector2(-30f, -20f), new Vector2(120f, 120f), Color.white, controller.DoorSprites[0]);
        door.onClick.AddListener(controller.DoorButtonAction);
        Caption(door, "Doors (E)");
        door.gameObject.SetActive(false);
        controller.DoorButton = door.gameObject;

        controller.TurnIndicators = [Indicator(canvas, left: true), Indicator(canvas, left: false)];
    }

    // Under the clock, side by side, above the view ahead: the band beside the clock belongs to the way camera's view.
    private static GameObject Indicator(Canvas canvas, bool left)
    {
        var image = UiFactory.Image(canvas, left ? "Left Turn Indicator" : "Right Turn Indicator", Top, new Vector2(left ? -45f : 45f, -76f), new Vector2(72f, 72f), Color.white, HudIcons.Arrow(left, HudBuilder.Accent));
        image.raycastTarget = false;
        image.gameObject.SetActive(false);
        return image.gameObject;
    }

    // On a plate: the caption stands over the scene.
    private static void Caption(Component button, string text) =>
        HudBuilder.Plated(button, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, -36f), new Vector2(150f, 32f)).text = text;
}
