/*
 * Holds the scenes the kernel can enter and its run limits; lookups return the first match in list
 * order, or null.
 */
using Duskwold.Framework.Kernel.Scenes;

namespace Duskwold.Framework.Kernel.Core;

/// <summary>The known scenes and the kernel-wide limits.</summary>
public sealed class KernelSettings
{
    /// <summary>
    /// TaskInitLocale passes a forced member's name, such as ZH_TW, on as the localisation code, so
    /// renaming one changes the language requested.
    /// </summary>
    public enum LANGUAGE_CODE
    {
        DISABLED = 0,
        ES = 1,
        EN = 2,
        DE = 3,
        PT = 4,
        RU = 5,
        IT = 6,
        FR = 7,
        ZH = 8,
        ZH_TW = 9,
        JA = 10,
    }

    public List<SceneModel> scenes = new();
    public int initialSceneId;
    public float maxMinimizedDuration = 60f;
    public float maxInactivityDuration = 60f;
    public bool BlockCallOnInvalidSession { get; init; } = true;
    public LANGUAGE_CODE forcedLanguage = LANGUAGE_CODE.DISABLED;

    public SceneModel? GetSceneById(int id) => scenes.FirstOrDefault(s => s.id == id);

    public SceneModel? GetSceneByName(string name) => scenes.FirstOrDefault(s => s.sceneName == name);
}
