namespace Velmora;

/// <summary>Something to share through the device: a text, an image or a link.</summary>
public sealed record ShareObject(
    ShareObject.ShareType type, string text = "", byte[]? imageData = null, string url = "", string title = "", string des = "")
{
    public enum ShareType
    {
        Text = 1,
        Image = 2,
        URL = 3,
    }
}
