/*
 * Wraps one native class that CallInit creates and the other native calls share. Until then those
 * calls do nothing and the queries return an empty string or false. SDKManager calls CallInit and
 * then AnalyticsInit when it wakes, and that order matters.
 */
using System.Runtime.InteropServices;

namespace Velmora;

/// <summary>The bridge to the native analytics, device and store calls. None of its failures reach the game.</summary>
public static class SDKUtilsWrap
{
    private static NativeClass? sdkHandleClass;
    private static string? userUUID;

    /// <summary>Connects the bridge, naming the scene node that receives native callbacks.</summary>
    public static void CallInit(string callbackNodeName)
    {
        sdkHandleClass = new NativeClass("SDKHandleClass");
        sdkHandleClass.TryCallStatic("SDKHandleClassCallInit", callbackNodeName);
    }

    /// <summary>
    /// Asks for the id once. An empty answer is not null, so it is kept too; calling this before
    /// CallInit would fix the id as empty.
    /// </summary>
    public static void AnalyticsInit() => userUUID ??= GetUUID();

    public static void SdkLogEvent(string name, Dictionary<string, string>? parameters = null) =>
        sdkHandleClass?.TryCallStatic("FlurryLogEvent", name, WireJson.Write(parameters ?? []));

    public static void SdkLogError(string name, string message) => SdkLogEvent(name, new() { ["result"] = message });

    public static string GetUUID() => sdkHandleClass?.TryCallStatic<string>("GetDeviceId") ?? "";

    public static void launchMarket() => sdkHandleClass?.TryCallStatic("launchMarket");

    public static void launchComment() => sdkHandleClass?.TryCallStatic("launchComment");

    public static void GetQuery() => sdkHandleClass?.TryCallStatic("getQuery");

    public static void appOpenUrl(string url) => App.OpenAddress(url);

    /// <summary>
    /// False also covers a bridge that is not connected, so it does not prove that the app is
    /// missing.
    /// </summary>
    public static bool isAppInstalled(string packageId) =>
        sdkHandleClass?.TryCallStatic<bool>("IsAppInstalled", packageId) ?? false;

    public static Dictionary<string, object> GetAnalyticsEventDic(Dictionary<string, string> parameters)
    {
        // Works on a new dictionary, so the caller's stays unchanged; its own "device" or "system"
        // entries are replaced in the result.
        Dictionary<string, object> all = DictionaryStringToObject(parameters);
        all["device"] = RuntimeInformation.RuntimeIdentifier;
        all["system"] = RuntimeInformation.OSDescription;
        return all;
    }

    /// <summary>
    /// The lambda states object as its return type because a dictionary of strings cannot be used
    /// as a dictionary of objects.
    /// </summary>
    public static Dictionary<string, object> DictionaryStringToObject(Dictionary<string, string> texts) =>
        texts.ToDictionary(pair => pair.Key, object (pair) => pair.Value);
}
