using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Presentation.Distortion;

/// <summary>
/// Moves the objects that bend the picture onto the distortion layers and keeps one extra camera per layer
/// switched on exactly while its layer has objects. The main camera's picture is grabbed for layer 0; layer 0's
/// camera grabs again for layer 1, so objects on layer 1 also bend those on layer 0. Created on first use and
/// destroyed with the play scene.
/// </summary>
public sealed class MobileDistortionManager : SceneSingleton<MobileDistortionManager>
{
    public const int DistortionLayerCount = 2;
    public const string DistortionLayerPrefix = "Distortion";

    /// <summary>One layer's camera, the grabber on it (layer 0 only) and the objects moved onto the layer.</summary>
    public sealed class CameraInfo(GameObject cameraObject, MobileGrabTexture? grabTexture)
    {
        public GameObject cameraObject { get; } = cameraObject;

        public MobileGrabTexture? grabTexture { get; } = grabTexture;

        public List<DistortionObjectInfo> distortionObjects { get; } = [];
    }

    /// <summary>A registered object and the layer it came from.</summary>
    public readonly record struct DistortionObjectInfo(GameObject distortionObject, int oldLayer);

    /// <summary>Empty until initialisation found a main camera.</summary>
    public CameraInfo[] cameraInfos { get; private set; } = [];

    private Camera? mainCamera;
    private MobileGrabTexture? mainGrabTexture;

    /// <summary>The play scene's manager, made (and set up on the main camera) the first time it is asked for.</summary>
    public static MobileDistortionManager GetOrCreate()
    {
        if (IfPresent is { isDestroyed: false } made)
        {
            return made;
        }

        MobileDistortionManager created = new GameObject("MobileDistortionManager").AddComponent<MobileDistortionManager>();
        created.Initialize();
        return created;
    }

    public static string GetDistortionLayerName(int index) => DistortionLayerPrefix + index;

    /// <summary>Objects change layer at every ripple: the names are made once.</summary>
    private static readonly string[] LayerNames = [.. Enumerable.Range(0, DistortionLayerCount).Select(GetDistortionLayerName)];

    public static int GetDistortionLayer(int index) => LayerMask.NameToLayer(LayerNames[index]);

    /// <summary>
    /// Moves <paramref name="obj"/> onto distortion layer <paramref name="layerIndex"/>. Does nothing for an index
    /// out of range, without cameras, or for an object already registered (its old layer would be lost).
    /// </summary>
    public bool RegisterObject(GameObject obj, int layerIndex)
    {
        if (layerIndex is < 0 or >= DistortionLayerCount || cameraInfos.Length == 0 || IsRegistered(obj))
        {
            return false;
        }

        cameraInfos[layerIndex].distortionObjects.Add(new DistortionObjectInfo(obj, obj.layer));
        obj.layer = GetDistortionLayer(layerIndex);
        UpdateCameraState();
        return true;
    }

    /// <summary>Puts a registered object back on its old layer; false when it is not on that layer's list.</summary>
    public bool DeregisterObject(GameObject obj, int layerIndex)
    {
        if (layerIndex is < 0 or >= DistortionLayerCount || cameraInfos.Length == 0)
        {
            return false;
        }

        List<DistortionObjectInfo> list = cameraInfos[layerIndex].distortionObjects;
        int found = IndexOf(list, obj);
        if (found < 0)
        {
            return false;
        }

        obj.layer = list[found].oldLayer;
        list.RemoveAt(found);
        UpdateCameraState();
        return true;
    }

    /// <summary>The layer cameras follow the main camera's zoom, which play changes after they were made.</summary>
    protected override void LateUpdate()
    {
        if (mainCamera is null || mainCamera.isDestroyed)
        {
            return;
        }

        foreach (CameraInfo info in cameraInfos)
        {
            info.cameraObject.GetComponent<Camera>()!.orthographicSize = mainCamera.orthographicSize;
        }
    }

    private void Initialize()
    {
        Camera? main = Camera.main;
        if (main is null)
        {
            return;
        }

        var infos = new CameraInfo[DistortionLayerCount];
        for (int i = 0; i < DistortionLayerCount; i++)
        {
            int layer = GetDistortionLayer(i);
            main.cullingMask &= ~(1 << layer);

            var cameraObject = new GameObject("DistortionCamera" + i, main.transform);
            cameraObject.SetActive(false);
            Camera camera = cameraObject.AddComponent<Camera>();
            camera.CopyFrom(main);
            camera.clearFlags = CameraClearFlags.Nothing;
            camera.cullingMask = 1 << layer;
            camera.depth = main.depth + i + 1;
            infos[i] = new CameraInfo(cameraObject, i == 0 ? AddDisabledGrabber(cameraObject) : null);
        }

        mainGrabTexture = AddDisabledGrabber(main.gameObject);
        mainCamera = main;
        cameraInfos = infos;
    }

    private static MobileGrabTexture AddDisabledGrabber(GameObject cameraObject)
    {
        MobileGrabTexture grabber = cameraObject.AddComponent<MobileGrabTexture>();
        grabber.enabled = false;
        return grabber;
    }

    private static int IndexOf(List<DistortionObjectInfo> list, GameObject obj)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].distortionObject == obj)
            {
                return i;
            }
        }

        return -1;
    }

    private bool IsRegistered(GameObject obj)
    {
        foreach (CameraInfo info in cameraInfos)
        {
            if (IndexOf(info.distortionObjects, obj) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// From the top layer down: a layer's camera runs while it has objects, and its grabber while a layer above
    /// has objects; the main camera grabs while any layer has objects.
    /// </summary>
    private void UpdateCameraState()
    {
        bool above = false;
        for (int i = cameraInfos.Length - 1; i >= 0; i--)
        {
            CameraInfo info = cameraInfos[i];
            bool used = info.distortionObjects.Count > 0;
            if (!info.cameraObject.isDestroyed)
            {
                info.cameraObject.SetActive(used);
                if (info.grabTexture is not null)
                {
                    info.grabTexture.enabled = above;
                }
            }

            above |= used;
        }

        if (mainGrabTexture is not null && !mainGrabTexture.isDestroyed)
        {
            mainGrabTexture.enabled = above;
        }
    }
}
