using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
class G : Game {
  GraphicsDeviceManager g; int n;
  public G(){ g = new GraphicsDeviceManager(this){PreferredBackBufferWidth=1920,PreferredBackBufferHeight=1080, SynchronizeWithVerticalRetrace=false}; IsFixedTimeStep=false; Window.Title="Warline 战线";}
  protected override void Draw(GameTime t){ GraphicsDevice.Clear(Color.CornflowerBlue); if(++n==10){ System.Console.WriteLine(GraphicsDevice.Adapter.Description + " " + GraphicsDevice.PresentationParameters.BackBufferWidth); Exit();} }
}
static class P { static void Main(){ using var g=new G(); g.Run(); } }
