/*
 * Builds the save controller from the injected services and the encoder settings its caller passes
 * in.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;

namespace Duskwold.Server.Save;

public sealed class SaveCoreAdapter
{
    [Inject] private ISaveRemoteService _remoteSaveService = null!;
    [Inject] private ISaveTimeReader _saveTimeReader = null!;
    [Inject] private ISaveEventListener _saveEventListener = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private Log _log = null!;

    /// <summary>
    /// Each call makes a new controller with its own write queue, so two controllers on one file
    /// would not wait for each other's writes.
    /// </summary>
    public ISaveController GetSaveController(eSaveEncodeType encodeType, int minServerDelay, string password, string salt) =>
        new SaveController(GetEncoder(encodeType, password, salt), _saveEventListener, _remoteSaveService, _saveTimeReader,
            minServerDelay, _preferences, _log);

    /// <summary>
    /// Any type but AESEncryption gives plain text, and password and salt are then ignored.
    /// </summary>
    public static ISaveDataEncoder GetEncoder(eSaveEncodeType encodeType, string password, string salt) =>
        encodeType == eSaveEncodeType.AESEncryption ? new AESDataEncoder(password, salt) : new PlainDataEncoder();
}
