using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>The muzzle flash of a gun model; the flash object is also the muzzle point.</summary>
public sealed class GunFire : Component
{
    /// <summary>Name of the flash child; it is looked up when the field is not set.</summary>
    public string bindPosName = "Flash";
    public GameObject? bindPos;
    public float lastTime;

    public bool isShown => bindPos != null && bindPos.ActiveSelf;
    public Transform muzzle => (bindPos ?? GameObject).Transform;

    protected override void Awake() => bindPos ??= Transform.FindDeep(bindPosName)?.GameObject;

    public void show(float now)
    {
        bindPos?.SetActive(true);
        lastTime = now;
    }

    public void hide() => bindPos?.SetActive(false);
}
