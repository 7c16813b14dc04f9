using System.Collections;
using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Kitchen;

// The supply telephone: opening its dialog and delivering what it orders to the workbench.
public sealed partial class GameSceneController
{
    /// <summary>Seconds a normal order takes to arrive.</summary>
    public const float TelephoneDeliverySeconds = 2f;

    /// <summary>The progress bar outlives the delivery a little; the delivery's redraw removes it first.</summary>
    private const float ProgressBarSeconds = 2.5f;

    public void OnTelephoneBtnClick(ButtonScript _script)
    {
        SoundEffect.Play(_script.Node, "sound/phone_began");
        TelephonePanel.SetActive(true);
        TelephonePanel.RequireComponent<TelephoneDlgController>().InitTelephoneDlg();
    }

    /// <summary>Portions one delivery adds to workbench slot <paramref name="index"/>: 15 to the first, 10 to the others.</summary>
    public static int DeliveryPortions(int index) => index == 0 ? 15 : 10;

    /// <summary>An express delivery: the slot's stock rises at once.</summary>
    public void AddTelePhoneBuyNumber(int index) => Deliver(index);

    /// <summary>A normal delivery: a progress bar on the slot, and the portions two seconds later.</summary>
    public void AddTelePhonePogress(int index)
    {
        Resources res = Resources;
        var bar = new Node("Tele_progress");
        Image bottom = bar.AddComponent<Image>();
        bottom.Sprite = res.LoadSprite("Image/Addresources/game_1/short_progress_bar_buttom");
        bottom.PreserveAspect = true;
        bottom.SetNativeSize();
        Node top = bar.AddChild("ProgressBar");
        Image fill = top.AddComponent<Image>();
        fill.Sprite = res.LoadSprite("Image/Addresources/game_1/short_progress_bar_top");
        fill.PreserveAspect = true;
        fill.FillMethod = FillMethod.Horizontal;
        fill.SetNativeSize();
        top.LocalPosition = Vector3.Zero;
        top.LocalScale = Vector3.One;
        // A thin bar just under the tile, in the gap to the next row: the ingredient and its count
        // stay in sight, and the bar never reaches the tile beside it.
        Node tile = FoodBtn[index];
        bar.SetParent(tile);
        float width = bottom.Sprite != null ? bottom.Sprite.NativeSize.X : tile.Size.X;
        float scale = width > 0 ? tile.Size.X * 0.8f / width : 1f;
        bar.LocalScale = new Vector3(scale, scale, 1);
        bar.LocalPosition = new Vector3(0, -tile.Size.Y * 0.5f - bar.Size.Y * scale * 0.5f - 1, 0);
        StartCoroutine(ProgressBar(bar));
        StartCoroutine(AddFoodFromTelephone(index));
        bar.Destroy(ProgressBarSeconds);
    }

    public IEnumerator AddFoodFromTelephone(int index)
    {
        yield return new WaitForSeconds(TelephoneDeliverySeconds);
        Deliver(index);
    }

    /// <summary>Fills the bar in ever longer steps of 0.05; once the bar is gone it only counts on.</summary>
    public IEnumerator ProgressBar(Node instance)
    {
        float k = 0f;
        yield return new WaitForSeconds(0f);
        while (true)
        {
            if (!instance.IsDestroyed && instance.ChildCount > 0 && instance.Child(0).GetComponent<Image>() is Image fill)
                fill.FillAmount = k;
            k += 0.05f;
            if (k > 1f)
                yield break;
            yield return new WaitForSeconds(k);
        }
    }

    private void Deliver(int index)
    {
        if (FoodBtn[index]?.GetComponent<FoodBtnScript>() is not FoodBtnScript slot)
            return;
        slot.count += DeliveryPortions(index);
        slot.ViewCount();
    }
}
