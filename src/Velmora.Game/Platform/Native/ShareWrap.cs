/*
 * ShareCommon picks the native call that fits the request's type, and the Send methods can also be
 * called directly. They use CallStatic rather than the TryCallStatic of the other bridges, so
 * callers must handle a failed share themselves.
 */
namespace Velmora;

/// <summary>The bridge to the device's share sheet. Its failures reach the caller.</summary>
public static class ShareWrap
{
    private static readonly NativeClass ShareClass = new("ShareClass");

    public static void ShareCommon(ShareObject request)
    {
        Logs.Log($"Share Common type : {request.type}");
        // A missing image has length 0, and the null array is still passed on with it.
        var imageLength = request.imageData?.Length ?? 0;
        // A type outside the three named values is logged above and then shares nothing.
        switch (request.type)
        {
            case ShareObject.ShareType.Text:
                SendTextToShareClass(request.text);
                break;
            case ShareObject.ShareType.Image:
                SendImageToShareClass(request.imageData, imageLength);
                break;
            case ShareObject.ShareType.URL:
                SendURLToShareClass(request.url, request.title, request.des, request.imageData, imageLength);
                break;
        }
    }

    public static void SendTextToShareClass(string text) => ShareClass.CallStatic("SendTextToShareClass", text);

    public static void SendImageToShareClass(byte[]? image, int length) =>
        ShareClass.CallStatic("SendImageToShareClass", image, length);

    public static void SendURLToShareClass(string url, string title, string description, byte[]? image, int length) =>
        ShareClass.CallStatic("SendURLToShareClass", url, title, description, image, length);
}
