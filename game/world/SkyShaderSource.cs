/*
 * Holds the two GLSL stages that SkyDomeBuilder turns into the dome's shader. The vertex stage
 * places the dome around the eye and hands a view ray to the fragment stage, which works out the
 * sun's beam, the scattered sky, two cloud layers and the sun's disc, in that order.
 * SkyParameters.Apply fills the uniforms by name, except mvp and matModel, which it does not set.
 * The eye position is used by both stages: to centre the dome in one, and to find where a view
 * meets the cloud planes in the other.
 */
namespace Railwright.Game.World;

/// <summary>
/// GLSL 330 of the sky dome. Daylight after Preetham, Shirley and Smits with Hoffman's in-scattering:
/// Rayleigh and Mie scattering along the view, Henyey–Greenstein forward scattering, the sun's disc and
/// two scrolling cloud layers, all in the game's left-handed world.
/// </summary>
internal static class SkyShaderSource
{
    /// <summary>
    /// Taking the eye into the object's local space and adding it to each vertex cancels the
    /// object's own position once mvp is applied. With an unrotated, unscaled object at (100, 0, 0)
    /// and the eye at (130, 5, 0), eyeLocal is (30, 5, 0), so the dome's centre lands on the eye.
    /// The ray goes through mat3(matModel), which drops the translation and leaves a pure direction
    /// from the centre. It is not normalised here, because interpolation across a triangle would
    /// change its length again; the fragment stage does that. The name and type of viewRay must
    /// match in both stages.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 g_vEyePt;
        out vec3 viewRay;
        void main()
        {
            // The dome is drawn around the eye wherever its object stands, so it never clips or drifts as the camera travels.
            vec3 eyeLocal = (inverse(matModel) * vec4(g_vEyePt.xyz, 1.0)).xyz;
            viewRay = mat3(matModel) * vertexPosition;
            gl_Position = mvp * vec4(vertexPosition + eyeLocal, 1.0);
        }
        """;

    /// <summary>
    /// The guards keep extreme views finite: airMass treats rays below the horizon as horizontal,
    /// scatterDepth switches to a series where beta × s is under 1e-4, and cloudCover divides by at
    /// least 0.02 and fades to nothing at dir.y 0.04. A plane height of 12 with the eye at y = 50
    /// puts a layer 12 × 100 − 50 = 1150 units up. Order matters in main: the second layer is mixed
    /// over the first, and the sun is added after both, so full cover only halves it. The closing 1
    /// − exp(−sky) compresses bright values below 1 before the night colour is added.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 viewRay;
        uniform vec4 vBetaRayleigh;
        uniform vec4 BetaRayTheta;
        uniform vec4 vBetaMie;
        uniform vec4 BetaMieTheta;
        uniform vec4 g_vEyePt;
        uniform vec4 LightDir;
        uniform vec4 g_vSunColor;
        uniform float DirectionalityFactor;
        uniform float SunColorIntensity;
        uniform float tint;
        uniform float cloudSpeed1;
        uniform float cloudSpeed2;
        uniform float plane_height1;
        uniform float plane_height2;
        uniform float skyTime;
        out vec4 finalColor;

        // The optical path straight up, in the units of the coefficients (which carry the Rayleigh multiplier).
        const float ZenithPath = 60.0;
        // Aerosols stay low (a scale height of about 1.2 km against the air's 8 km): their path is that much shorter.
        const float HazeShare = 0.15;
        // Light scattered towards the eye has crossed only part of the air the sun's own beam would,
        // and less again when it was scattered high up, overhead.
        const float SunPathShare = 0.15;
        const float ZenithSunPathShare = 0.04;
        // Ozone high up takes orange light out of the sun's beam, which keeps twilight overhead blue.
        const vec3 OzoneDepth = vec3(0.021, 0.03, 0.004);
        const float SunBrightness = 16.0;
        const float SunDiscGain = 20.0;
        // The disc is drawn about three times the real sun's width, with a soft rim and a glow.
        const float SunDiscInner = 0.99988;
        const float SunDiscOuter = 0.99978;
        const float SunGlowPower = 4000.0;
        const float SunGlowGain = 0.25;
        const float CloudAlbedo = 0.16;
        // World units per unit of cloud plane height, and per second per unit of cloud speed.
        const float CloudHeightUnit = 100.0;
        const float CloudWindUnit = 10.0;
        const vec2 Wind = vec2(0.8, 0.6);
        const vec3 NightSky = vec3(0.02, 0.025, 0.05);

        // Kasten and Young's relative air mass: 1 straight up, about 38 at the horizon.
        float airMass(float mu)
        {
            float zenith = degrees(acos(clamp(mu, 0.0, 1.0)));
            return 1.0 / (max(mu, 0.0) + 0.50572 * pow(96.07995 - zenith, -1.6364));
        }

        // (1 - exp(-beta s)) / beta, which stays finite as beta goes to zero.
        vec3 scatterDepth(vec3 beta, float s)
        {
            vec3 x = beta * s;
            vec3 far = (1.0 - exp(-x)) / max(beta, vec3(1e-30));
            return mix(far, vec3(s) * (1.0 - 0.5 * x), lessThan(x, vec3(1e-4)));
        }

        float hash(vec2 p)
        {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float valueNoise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            float bottom = mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x);
            float top = mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x);
            return mix(bottom, top, u.y);
        }

        float fbm(vec2 p)
        {
            float sum = 0.0;
            float amplitude = 0.5;
            for (int i = 0; i < 5; i++)
            {
                sum += amplitude * valueNoise(p);
                p = p * 2.03 + vec2(17.1, 9.2);
                amplitude *= 0.5;
            }
            return sum;
        }

        // How much of the view a cloud layer covers where the view meets its plane above the eye.
        float cloudCover(vec3 dir, float planeHeight, float speed, float scale, float coverage)
        {
            float above = max(planeHeight * CloudHeightUnit - g_vEyePt.y, 1.0);
            vec2 point = g_vEyePt.xz + dir.xz * (above / max(dir.y, 0.02));
            vec2 uv = (point + Wind * (skyTime * speed * CloudWindUnit)) * scale;
            float density = smoothstep(coverage, coverage + 0.3, fbm(uv));
            return density * smoothstep(0.04, 0.3, dir.y);
        }

        void main()
        {
            vec3 dir = normalize(viewRay);
            vec3 toSun = LightDir.xyz / max(length(LightDir.xyz), 1e-6);
            float cosTheta = dot(dir, toSun);
            float g = DirectionalityFactor;
            vec3 beta = vBetaRayleigh.rgb + vBetaMie.rgb;
            float viewPath = ZenithPath * airMass(dir.y);

            float sunPathShare = mix(SunPathShare, ZenithSunPathShare, max(dir.y, 0.0));
            float sunAirMass = airMass(toSun.y);
            vec3 sunBeam = exp(-beta * ZenithPath * sunAirMass * sunPathShare - OzoneDepth * sunAirMass);
            vec3 sunLight = g_vSunColor.rgb * SunColorIntensity * SunBrightness * sunBeam;

            vec3 rayleigh = BetaRayTheta.rgb * (1.0 + cosTheta * cosTheta);
            float henyeyGreenstein = (1.0 - g) * (1.0 - g) / pow(max(1.0 + g * g - 2.0 * g * cosTheta, 1e-4), 1.5);
            vec3 mie = BetaMieTheta.rgb * henyeyGreenstein;
            vec3 sky = (rayleigh * scatterDepth(beta, viewPath) + mie * scatterDepth(beta, viewPath * HazeShare)) * sunLight;

            float aboveHorizon = smoothstep(-0.01, 0.01, dir.y);
            float disc = smoothstep(SunDiscOuter, SunDiscInner, cosTheta) * SunDiscGain + pow(max(cosTheta, 0.0), SunGlowPower) * SunGlowGain;
            vec3 sun = disc * aboveHorizon * sunLight * exp(-beta * viewPath);

            vec3 cloudLit = sunLight * CloudAlbedo * tint * (1.0 + 0.25 * henyeyGreenstein) + sky * 0.3;
            float low = cloudCover(dir, plane_height1, cloudSpeed1, 1.0 / 900.0, 0.5);
            sky = mix(sky, cloudLit * (1.0 - 0.2 * low), low * 0.9);
            float high = cloudCover(dir, plane_height2, cloudSpeed2, 1.0 / 1700.0, 0.56);
            sky = mix(sky, cloudLit, high * 0.6);
            // The sun shows through the clouds, dimmed: a cloud never quite hides it.
            sky += sun * (1.0 - 0.5 * max(low, high));

            sky *= mix(0.6, 1.0, smoothstep(-0.3, 0.0, dir.y));
            finalColor = vec4(1.0 - exp(-sky) + NightSky, 1.0);
        }
        """;
}
