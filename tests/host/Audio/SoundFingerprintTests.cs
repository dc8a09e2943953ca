using System.Security.Cryptography;
using Nokuru.Host.Audio;

namespace Nokuru.Tests.Host.Audio;

/// <summary>
/// Every sound of the game renders exactly the samples it was tuned with: the first 16 bytes of the SHA-256 of its
/// 16-bit samples, as rendered when the sounds were last tuned. Work on the renderer (speed, memory) must leave them
/// as they are; a change meant to alter the sound records the new fingerprints here and raises the renderer's
/// version, so that clips kept on disk from before are rendered again.
/// </summary>
public sealed class SoundFingerprintTests
{
    [Theory]
    [InlineData("cancelBtn", 2, 26192, "437BC479B1B48DE850A1FE00157C86D9")]
    [InlineData("card", 2, 15360, "002688D08882D5D38BBEB1580586D2A7")]
    [InlineData("closeBtn", 2, 24634, "EE7D610B407F3F287FE9A6B381613343")]
    [InlineData("finish", 2, 93720, "B95C8D49F5D1F96F73C43264A5E57389")]
    [InlineData("gameover", 2, 130962, "EACF20918C2916DEBFA34C3912443AB8")]
    [InlineData("grab", 2, 13633, "68968F7B33AA2C13BF205EF1DAEC11D1")]
    [InlineData("hereBtn", 2, 36305, "4441BBD334F79182CE19AB58CD0427B3")]
    [InlineData("map_selectstage", 2, 71601, "2C244F19D47EF343DE8DE7D14B45BA05")]
    [InlineData("mindmeter_down", 2, 17452, "3A037E6F1CE1F18C37916EEB05464976")]
    [InlineData("mindmeter_maxDown", 2, 89586, "B75BFEF8BECEF8DFC7934296D49FA28E")]
    [InlineData("mindmeter_maxRelax", 2, 98328, "1200421CDC1ECD23848B6A7417E23264")]
    [InlineData("mindmeter_up", 2, 16626, "2082D18690F95C7244C7A4837196B65C")]
    [InlineData("put", 2, 14475, "B80B00DE8E74653AD6BB810B4A34D357")]
    [InlineData("put_incorrect", 2, 21814, "F131478052D2A7269F20C18466C29D81")]
    [InlineData("sceneChange", 2, 57085, "DD4DFC96B5DE7E049DABD2AEE00570A9")]
    [InlineData("score_beautiful", 2, 68857, "37E5CAB6673C12E8661169E0F64823F7")]
    [InlineData("score_good", 2, 49592, "8CE5ABB47A4219CB6A1604D4F119E607")]
    [InlineData("score_nice", 2, 57537, "4F3833F13D822C40F398EF4373170750")]
    [InlineData("score_wonderful", 2, 75016, "4F2E94C854E11E966B4E526FFFB1C017")]
    [InlineData("search_correct", 2, 56300, "BE121C2185C8B65823AA7F58B91642A7")]
    [InlineData("search_incorrect", 2, 24295, "1496417521767B0BDC1C4AE8C65F2172")]
    [InlineData("start", 2, 62150, "9E4DC7FE601CF0F46DF7A62D7179C581")]
    [InlineData("talk", 2, 21091, "2FDBA871D2C3732CCD7E437A5440B081")]
    [InlineData("toggle", 2, 2646, "DFB9ACC3D8A7F461535AEE030683A660")]
    [InlineData("yesBtn", 2, 26020, "8282717072D51FA955A964DB8B7B1187")]
    [InlineData("map", 2, 1960000, "5D3DDB13F7E471339C347FF0692CF54A")]
    [InlineData("stage", 2, 2116800, "E9FF5F5B9CD30AEFD4C91659D4C930CB")]
    [InlineData("story", 2, 1671158, "A1AC43B680DFC7BBAF944A603E6F19CA")]
    [InlineData("title", 2, 1840696, "D009BF4EA12E6EA23BBB2CB9913EE3A8")]
    public void ASoundRendersTheSamplesItWasTunedWith(string name, int channels, int frames, string fingerprint)
    {
        var library = AudioTestData.Library;
        var clip = library.HasTrack(name) ? AudioTestData.Track(name) : library.RenderEffect(name);

        Assert.Equal(channels, clip.Channels);
        Assert.Equal(frames, clip.FrameCount);
        Assert.Equal(fingerprint, Convert.ToHexString(SHA256.HashData(clip.Pcm))[..32]);
    }
}
