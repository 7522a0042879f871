using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.World;

/// <summary>
/// The world map's camera: an orthographic centre and zoom (half-height in world units) that the
/// pointer pans and the wheel or a pinch zooms, within limits that narrow as the view widens.
/// </summary>
public sealed class WorldCamera : Component
{
    public const float ZoomMax = 11.2f;
    public const float ZoomMin = 1;
    public const float MoveRangeX = 18;
    public const float MoveRangeY = 10;
    public const float MoveSpeed = 0.002f;
    /// <summary>Zoom axis per wheel turn (a wheel notch turns the axis by a tenth).</summary>
    public const float WheelAxisPerTurn = 0.1f;

    [ThreadStatic] private static WorldCamera? it;

    public static WorldCamera? It => it;

    public Camera? mainCamera;
    public float currZoom = ZoomMax;
    public Vector3 lastPosition;

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        mainCamera = gameObject.GetComponent<Camera>() ?? Camera.Main(scene);
        InitCamera();
    }

    public Vector2 position => mainCamera == null ? Vector2.Zero : new Vector2(mainCamera.transform.position.X, mainCamera.transform.position.Y);

    public void ReSetCameraZoom(float targetZoom)
    {
        if (!float.IsFinite(targetZoom)) targetZoom = currZoom;
        var zoom = Math.Clamp(targetZoom, ZoomMin, ZoomMax);
        if (mainCamera != null) mainCamera.orthographicSize = zoom;
        currZoom = zoom;
        WorldManager.It?.ShowWorld(zoom);
    }

    /// <summary>Moves the centre, limited to a box that shrinks to the origin at the widest view.</summary>
    public void ReSetCameraPosition(float x, float y)
    {
        var f = (ZoomMax - currZoom) / (ZoomMax - ZoomMin);
        if (!float.IsFinite(x)) x = 0;
        if (!float.IsFinite(y)) y = 0;
        x = Math.Clamp(x, -MoveRangeX * f, MoveRangeX * f);
        y = Math.Clamp(y, -MoveRangeY * f, MoveRangeY * f);
        if (mainCamera == null) return;
        mainCamera.transform.position = new Vector3(x, y, mainCamera.transform.position.Z);
    }

    public void SaveCamera()
    {
        if (!DataManager.Exists) return;
        DataManager.It.SetWorldCamera(position.X, position.Y, currZoom);
    }

    public void InitCamera()
    {
        var (x, y, zoom) = DataManager.Exists ? DataManager.It.GetWorldCamera() : (0f, 0f, ZoomMax);
        ReSetCameraZoom(zoom);
        ReSetCameraPosition(x, y);
    }

    public void MoveToBarrier(float zoom, float x, float y)
    {
        ReSetCameraZoom(zoom);
        ReSetCameraPosition(x, y);
    }

    /// <summary>The world point under a canvas point (y upwards).</summary>
    public Vector2 ScreenToWorld(Vector2 canvasPoint)
    {
        if (mainCamera == null) return canvasPoint;
        var w = mainCamera.ScreenToWorldPoint(canvasPoint);
        return new Vector2(w.X, w.Y);
    }

    protected internal override void Update()
    {
        if (mainCamera == null) return;
        currZoom = mainCamera.orthographicSize;
        if (DataManager.Exists && DataManager.It.isMobile) TouchStep();
        else MouseStep();
    }

    private void TouchStep()
    {
        if (Input.touchCount == 2)
        {
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            var d1 = Vector2.Distance(a.position, b.position);
            var d0 = Vector2.Distance(a.position - a.deltaPosition, b.position - b.deltaPosition);
            if (d1 < d0) ReSetCameraZoom(currZoom * 1.05f);
            else if (d1 > d0) ReSetCameraZoom(currZoom * 0.95f);
            ReSetCameraPosition(position.X, position.Y);
        }
        else if (Input.touchCount == 1)
        {
            var t = Input.GetTouch(0);
            if (t.phase == TouchPhase.Began) lastPosition = new Vector3(t.position, 0);
            else if (t.phase == TouchPhase.Moved) Pan(t.position);
        }
    }

    private void MouseStep()
    {
        var turn = Input.mouseScrollDelta * WheelAxisPerTurn;
        if (turn != 0)
        {
            WorldGuide.It?.StopGlide();
            ReSetCameraZoom(currZoom - turn * currZoom);
            ReSetCameraPosition(position.X, position.Y);
        }
        if (Input.GetMouseButtonDown(1))
        {
            WorldGuide.It?.StopGlide();
            lastPosition = new Vector3(Input.mousePosition, 0);
        }
        else if (Input.GetMouseButton(1)) Pan(Input.mousePosition);
        LeftButton();
    }

    /// <summary>Seconds and canvas pixels within which a second press on the open map is a double click.</summary>
    public const float DoubleClickSeconds = 0.35f, DoubleClickReach = 12;

    private bool leftDrag;
    private float lastEmptyPress = float.NegativeInfinity;
    private Vector2 lastEmptyPoint;

    /// <summary>
    /// Beside the right button: a left drag that starts on the open map (not on a land or a control) pans
    /// it too, and a double click there zooms in by half on the point under the pointer.
    /// </summary>
    private void LeftButton()
    {
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            leftDrag = UiInput.Hovered == null;
            if (!leftDrag) return;
            lastPosition = new Vector3(pointer, 0);
            if (scene.time - lastEmptyPress <= DoubleClickSeconds && Vector2.Distance(pointer, lastEmptyPoint) <= DoubleClickReach)
            {
                WorldGuide.It?.StopGlide();
                ZoomAt(pointer, currZoom / 2);
                lastEmptyPress = float.NegativeInfinity;
            }
            else (lastEmptyPress, lastEmptyPoint) = (scene.time, pointer);
        }
        else if (Input.GetMouseButton(0) && leftDrag && pointer != new Vector2(lastPosition.X, lastPosition.Y))
        {
            WorldGuide.It?.StopGlide();
            Pan(pointer);
        }
        else if (!Input.GetMouseButton(0)) leftDrag = false;
    }

    /// <summary>Zooms keeping the world point under <paramref name="pointer"/> where it is, as far as the limits allow.</summary>
    public void ZoomAt(Vector2 pointer, float zoom)
    {
        var before = ScreenToWorld(pointer);
        ReSetCameraZoom(zoom);
        var after = ScreenToWorld(pointer);
        ReSetCameraPosition(position.X + before.X - after.X, position.Y + before.Y - after.Y);
    }

    /// <summary>Drags the map with the pointer: the view moves against the pointer's movement.</summary>
    private void Pan(Vector2 pointer)
    {
        var dx = pointer.X - lastPosition.X;
        var dy = pointer.Y - lastPosition.Y;
        ReSetCameraPosition(position.X - dx * currZoom * MoveSpeed, position.Y - dy * currZoom * MoveSpeed);
        lastPosition = new Vector3(pointer, 0);
    }
}
