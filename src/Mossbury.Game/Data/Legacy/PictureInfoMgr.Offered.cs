using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Data.Legacy;

// The older save files' operations. The progress record and the cloud folder do this work now, so nothing is read,
// written or deleted here; they stay so that the older callers' calls are harmless.
public sealed partial class PictureInfoMgr
{
    public void Save()
    {
    }

    public void XmlChangeToJson()
    {
    }

    public void LoadProgress()
    {
    }

    public void LoadCompleteDataInCloud()
    {
    }

    public void DeleteProgress(PixelMapData pictureInfo)
    {
    }
}
