using System.Collections;
using Engine;

namespace Framework;

/// <summary>
/// Shows a picture downloaded from an address on a raw image, with an optional mask and frame
/// and a loading indicator while a download runs. The download that finishes last decides the
/// picture; a failed one leaves the picture as it was.
/// </summary>
public sealed class WebImage : Behaviour
{
    public bool pUseFrame;
    public SceneObject? mGobLoading;
    public TextureImage? mRimUrl;
    public Image? mImgMask;
    public Image? mImgFrame;

    /// <summary>Starts downloading the picture at <paramref name="pUrl"/>; the picture changes when it arrives.</summary>
    public void SetImgUrl(string pUrl) => StartRoutine(RequestTexture(pUrl));

    protected override void OnCreate()
    {
        if (mImgMask != null)
        {
            mImgMask.Enabled = pUseFrame;
            if (mImgMask.GetComponent<Mask>() is { } mask)
            {
                mask.Enabled = pUseFrame;
            }
        }

        if (mImgFrame != null)
        {
            mImgFrame.Enabled = pUseFrame;
        }

        // The picture takes the element's size once; later size changes are not followed.
        if (mRimUrl != null && GetComponent<UiRect>() is { } own)
        {
            mRimUrl.UiRect.SizeDelta = own.Size;
        }
    }

    private IEnumerator RequestTexture(string pUrl)
    {
        SetLoading(true);
        var request = WebRequest.GetTexture(pUrl);
        yield return request.SendWebRequest();

        SetLoading(false);
        if (request.Result == WebRequestResult.Success)
        {
            if (mRimUrl != null)
            {
                mRimUrl.Texture = request.Texture;
            }
        }
        else
        {
            Log.Error(request.Error);
        }
    }

    private void SetLoading(bool on)
    {
        if (mGobLoading != null)
        {
            mGobLoading.SetActive(on);
        }
    }
}
