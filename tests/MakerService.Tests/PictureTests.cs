/*
 * Checks how pictures are served: their bytes and headers, the tag that saves a second download,
 * and the refusal of names that lead elsewhere. Each test starts its own service and compares
 * answers with the files that service reads. Ordinary requests use the HTTP client, while the
 * escaping names go through RawHttp so that they arrive unaltered.
 */
using System.Net;
using System.Net.Http.Headers;
using StbImageSharp;

namespace Railwright.MakerService.Tests;

public sealed class PictureTests
{
    [Theory]
    [InlineData("menuad_L.jpg", "image/jpeg", 1280, 800)]
    [InlineData("menuad.jpg", "image/jpeg", 800, 1280)]
    [InlineData("signalbox_L.jpg", "image/jpeg", 1280, 800)]
    [InlineData("freightyard.jpg", "image/jpeg", 800, 1280)]
    [InlineData("snowplough_I.png", "image/png", 192, 192)]
    public async Task A_picture_decodes_with_its_length_and_tag_and_a_matching_tag_gets_304(string name, string type, int width, int height)
    {
        await using var service = await TestService.StartAsync();

        using var first = await service.Http.GetAsync(MakerPaths.Pictures + name);
        var bytes = await first.Content.ReadAsByteArrayAsync();

        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal(type, first.Content.Headers.ContentType?.MediaType);
        Assert.Equal(bytes.Length, first.Content.Headers.ContentLength);
        Assert.Equal(await File.ReadAllBytesAsync(service.PathOf(Path.Combine("pictures", name))), bytes);
        // Decoding shows that the bytes are a real image and gives its true size, which the
        // headers do not tell.
        var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlue);
        Assert.Equal((width, height), (image.Width, image.Height));
        // IsType also fails on null, so from here on the tag is known to be there.
        var tag = Assert.IsType<EntityTagHeaderValue>(first.Headers.ETag);

        using var request = new HttpRequestMessage(HttpMethod.Get, MakerPaths.Pictures + name);
        // Sending the tag back as If-None-Match asks for the picture only if it has changed. The
        // 304 answer then has no body but repeats the tag.
        request.Headers.IfNoneMatch.Add(tag);
        using var second = await service.Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.NotModified, second.StatusCode);
        Assert.Empty(await second.Content.ReadAsByteArrayAsync());
        Assert.Equal(tag, second.Headers.ETag);
    }

    [Fact]
    public async Task A_replaced_picture_is_served_whole_to_a_client_holding_the_old_tag()
    {
        await using var service = await TestService.StartAsync();
        using var first = await service.Http.GetAsync(MakerPaths.Pictures + "signalbox.jpg");
        // The file changes under a running service, so a tag or body remembered from the first
        // request would show up below as a 304 or as the old bytes.
        File.Copy(service.PathOf("pictures/snowplough.jpg"), service.PathOf("pictures/signalbox.jpg"), overwrite: true);

        using var request = new HttpRequestMessage(HttpMethod.Get, MakerPaths.Pictures + "signalbox.jpg");
        request.Headers.IfNoneMatch.Add(first.Headers.ETag!);
        using var second = await service.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.OK, second.StatusCode);
        Assert.Equal(await File.ReadAllBytesAsync(service.PathOf("pictures/snowplough.jpg")), await second.Content.ReadAsByteArrayAsync());
    }

    /// <summary>Targets sent as raw bytes, each aiming at a file outside the pictures folder.</summary>
    public static TheoryData<string> Escapes => new()
    {
        "/pictures/../config/basedata.json",
        "/pictures/..%2F..%2Fsecret.jpg",
        "/pictures/..%2fsecret.jpg",
        "/pictures/%2e%2e/secret.jpg",
        "/pictures/%2e%2e/config/basedata.json",
        "/pictures/%2E%2E/%2E%2E/secret.jpg",
        "/pictures/%2e%2e%2fsecret.jpg",
        "/pictures/..\\secret.jpg",
        "/pictures/%5c..%5csecret.jpg",
        "/pictures/./../secret.jpg",
        "/pictures/%2Ftmp%2Fsecret.jpg",
        "/pictures//etc/passwd",
        "/pictures/secret.jpg%00.png",
        "/pictures/.secret.jpg",
        "/pictures/secret.jpeg",
        "/pictures/SECRET.JPG",
        "/pictures/secret.jpg/",
        "/pictures/",
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public async Task A_name_that_leaves_the_pictures_folder_is_refused_and_the_service_keeps_answering(string target)
    {
        await using var service = await TestService.StartAsync();
        var secret = "not a picture to hand out"u8.ToArray();
        // Real files wait in two folders outside the pictures, so a name that did get out would
        // find something to return and not merely miss.
        await File.WriteAllBytesAsync(Path.Combine(service.ContentDirectory, "secret.jpg"), secret);
        await File.WriteAllBytesAsync(Path.Combine(service.Root, "secret.jpg"), secret);

        // HttpClient would resolve the dot segments before sending, turning /pictures/../config
        // into /config, and the service would never see the escape.
        var (status, body) = await RawHttp.GetAsync(service.Service.Port, target);

        // Any client error will do, as the targets may be stopped at different stages; the empty
        // body shows that nothing was handed out.
        Assert.InRange(status, 400, 499);
        Assert.Empty(body);
        // A normal picture must still be served after the refusal.
        Assert.Equal(HttpStatusCode.OK, (await service.Http.GetAsync(MakerPaths.Pictures + "signalbox_I.png")).StatusCode);
    }

    [Fact]
    public async Task A_name_of_the_allowed_form_that_is_not_there_is_not_found()
    {
        await using var service = await TestService.StartAsync();

        // The name is well formed, so the refusal here comes from the missing file, and the status
        // must be exactly 404.
        using var answer = await service.Http.GetAsync(MakerPaths.Pictures + "nosuchgame_L.jpg");

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }
}
